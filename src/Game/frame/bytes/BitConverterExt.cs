/*
 * Converts integers of 16, 32 and 64 bits to byte arrays and back, and parses dashed hexadecimal
 * text. The typed methods only fix the integer type; the work is done in the generic pair ToBytes
 * and FromBytes, which must agree on width and byte order for a value to survive the round trip.
 * No state is kept between calls.
 */
using System.Globalization;

namespace FrameWork;

/// <summary>Integers to and from bytes in a chosen order, on any host. A range that runs past the array's end throws.</summary>
public static class BitConverterExt
{
    public enum Endian { LITTLE = 0, BIG = 1 }

    public static byte[] ShortToBytes(short value, Endian endian) => ToBytes(value, endian);

    public static byte[] UShortToBytes(ushort value, Endian endian) => ToBytes(value, endian);

    public static byte[] Int32ToBytes(int value, Endian endian) => ToBytes(value, endian);

    public static byte[] UInt32ToBytes(uint value, Endian endian) => ToBytes(value, endian);

    public static byte[] Int64ToBytes(long value, Endian endian) => ToBytes(value, endian);

    public static byte[] UInt64ToBytes(ulong value, Endian endian) => ToBytes(value, endian);

    public static short BytesToShort(byte[] bytes, int offset, Endian endian) => FromBytes<short>(bytes, offset, endian);

    public static ushort BytesToUShort(byte[] bytes, int offset, Endian endian) => FromBytes<ushort>(bytes, offset, endian);

    public static int BytesToInt32(byte[] bytes, int offset, Endian endian) => FromBytes<int>(bytes, offset, endian);

    public static uint BytesToUInt32(byte[] bytes, int offset, Endian endian) => FromBytes<uint>(bytes, offset, endian);

    public static long BytesToInt64(byte[] bytes, int offset, Endian endian) => FromBytes<long>(bytes, offset, endian);

    public static ulong BytesToUInt64(byte[] bytes, int offset, Endian endian) => FromBytes<ulong>(bytes, offset, endian);

    public static byte[] GetBytesWithNetworkOrder(int value) => Int32ToBytes(value, Endian.BIG);

    /// <summary>
    /// Reads the first four bytes and ignores the rest.
    /// </summary>
    public static int GetIntWithNetworkOrder(byte[] bytes) => BytesToInt32(bytes, 0, Endian.BIG);

    /// <summary>The bytes of a text such as "0A-ff". A part that is empty or no hexadecimal byte throws.</summary>
    public static byte[] HexStrToBytes(string hexStr) =>
        Array.ConvertAll(
            hexStr.Split('-'), part => byte.Parse(part, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));

    private static byte[] ToBytes<T>(T value, Endian endian) where T : IBinaryInteger<T>
    {
        // The type alone sets the length, not the value: an int of 1 still takes four bytes.
        byte[] bytes = new byte[value.GetByteCount()];
        // As a short, 258 (0x0102) becomes 1, 2 in big-endian order and 2, 1 in little-endian
        // order.
        if (endian == Endian.BIG) value.WriteBigEndian(bytes);
        else value.WriteLittleEndian(bytes);
        return bytes;
    }

    private static T FromBytes<T>(byte[] bytes, int offset, Endian endian) where T : IBinaryInteger<T>
    {
        var range = bytes.AsSpan(offset, T.Zero.GetByteCount());
        // All bits set is -1 in a signed type and the maximum in an unsigned one, so the sign
        // tells the two apart. The readers need this to interpret the top bit: FF FE in big-endian
        // order is -2 as a short but 65534 as a ushort. With the wrong flag, such a value would
        // overflow and throw.
        bool isUnsigned = T.IsPositive(T.AllBitsSet);
        return endian == Endian.BIG ? T.ReadBigEndian(range, isUnsigned) : T.ReadLittleEndian(range, isUnsigned);
    }
}
