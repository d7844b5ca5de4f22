/*
 * Exercises the pooled byte buffers, the byte-order helpers and the zlib and gzip wrappers built
 * on them. Pool tests take a buffer, give it back by disposal or by finalization, and take another
 * of the same size class to see whether the same object or array returns. Compression tests pack
 * data, unpack it, then damage the packed bytes and expect InvalidDataException.
 */
using System.Runtime.CompilerServices;
using static FrameWork.BitConverterExt;

namespace Game.Tests;

public sealed class ByteTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_disposed_buffer_is_handed_out_again_once_and_cleared_on_request()
    {
        // Sizes round up to a doubling series that starts at 256, so 256 stays 256 but 257 becomes
        // 512.
        Assert.Equal([256, 256, 512, 512, 1024], new[] { 0, 256, 257, 512, 513 }.Select(ByteCache.GetAllocSize));
        var first = ByteCache.Alloc(20_000, clear: false);
        first.Append([1, 2]);
        first.Dispose();
        // The second Dispose must not pool the buffer twice, or the two allocations below would
        // share one object. Requests of 20,000 and 30,000 bytes fall in the same 32,768 class.
        first.Dispose();

        using ByteBuf again = ByteCache.Alloc(30_000, clear: true), other = ByteCache.Alloc(30_000, clear: false);
        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal((0, 0), (again.len, again.GetInt(0)));
    }

    [Fact]
    public void A_forgotten_buffer_returns_to_the_pool_every_time()
    {
        // Only the array is held here, never its ByteBuf, and the helper is not inlined, so no
        // stack slot keeps the ByteBuf alive through the collection.
        byte[] storage = TakeAndForget();
        for (int round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.Same(storage, TakeAndForget());
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static byte[] TakeAndForget() => ByteCache.Alloc(40_000, clear: false).buf;
    }

    [Theory]
    [InlineData(ByteCache.MaxPooledSize, true)]
    [InlineData(ByteCache.MaxPooledSize + 1, false)]
    public void Only_buffers_up_to_a_few_megabytes_are_kept_for_reuse(int size, bool kept)
    {
        var first = ByteCache.Alloc(size, clear: false);
        first.Dispose();
        using var again = ByteCache.Alloc(size, clear: false);

        Assert.Equal(kept, ReferenceEquals(first, again));
    }

    [Fact]
    public void Appending_respects_the_capacity_and_reserving_moves_the_content()
    {
        var buffer = ByteCache.Alloc(1, clear: true);
        buffer.Append([0x0A]);
        // The stream holds one byte although ten are asked for, so the length becomes 2. Another
        // 255 would make 257, one over the capacity of 256.
        buffer.Append(new MemoryStream([0xFF]), 10);
        Assert.Equal("Stream append out of memory", Assert.ThrowsAny<Exception>(() => buffer.Append(Stream.Null, 255)).Message);
        Assert.Equal(
            "Bytebuf reserve already to maxsize", Assert.ThrowsAny<Exception>(() => ByteCache.Reserve(buffer, 200)).Message);
        // Stored big-endian in the last four bytes. Reading at 254 finds 03 04, and the two bytes
        // beyond the end count as zero.
        buffer.Write(0x01020304, 252);
        Assert.Equal(0x03040000, buffer.GetInt(254));

        using var grown = ByteCache.Reserve(buffer, 257);
        Assert.Equal((512, "0A-FF"), (grown.maxSize, grown.ToString()));
    }

    [Fact]
    public void Integers_convert_in_both_byte_orders()
    {
        Assert.Equal([0xFE, 0xFF, 0xFF, 0xFF], Int32ToBytes(-2, Endian.LITTLE));
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 2], UInt64ToBytes(0x0102, Endian.BIG));
        Assert.Equal(0xFFFE, BytesToUShort([0, 0xFF, 0xFE], 1, Endian.BIG));
        Assert.Equal(-257, BytesToShort([0, 0xFF, 0xFE], 1, Endian.LITTLE));
        Assert.Equal([0x0A, 0xFF], HexStrToBytes("0A-ff"));
        Assert.Throws<FormatException>(() => HexStrToBytes(""));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(600, false)]
    [InlineData(600, true)]
    public void Compressed_data_comes_back_whole_and_fails_wherever_it_is_cut_or_its_checksum_is_wrong(int length, bool gzip)
    {
        byte[] plain = [.. Enumerable.Range(0, length).Select(i => (byte)(i * i % 251))];
        Func<byte[], int, int, byte[]> pack = gzip ? DotNetZlibExt.GZip : DotNetZlibExt.Zip;
        Func<byte[], int, int, byte[]> unpack = gzip ? DotNetZlibExt.UnGzip : DotNetZlibExt.Unzip;
        // The 9s on both sides lie outside the given range, so ignoring the offset or the count
        // would change the result.
        byte[] packed = pack([9, .. plain, 9], 1, length);

        Assert.Equal(gzip ? [0x1F, 0x8B] : [0x78, 0x9C], packed[..2]);
        Assert.Equal(plain, unpack([9, .. packed, 9], 1, packed.Length));
        for (int cut = 0; cut < packed.Length; cut++) Assert.Throws<InvalidDataException>(() => unpack(packed, 0, cut));
        // The last byte belongs to the Adler-32 checksum in zlib but to the stored length in gzip,
        // so the two formats exercise different trailer checks.
        packed[^1] ^= 1;
        Assert.Throws<InvalidDataException>(() => unpack(packed, 0, packed.Length));
    }

    [Fact]
    public void A_failed_pooled_unzip_leaves_nothing_in_the_next_result()
    {
        using var plain = ByteCache.Alloc(10_000, clear: true);
        plain.len = 10_000;
        using var packed = DotNetZlibExt.ZipUnsafe(plain);
        using var cut = packed.Clone();
        cut.len--;

        Assert.Throws<InvalidDataException>(() => DotNetZlibExt.UnzipUnsafe(cut));
        // A length left over from the failed call would make this result longer than 10,000 bytes.
        using var again = DotNetZlibExt.UnzipUnsafe(packed);
        Assert.Equal(new byte[10_000], again.Span.ToArray());
    }
}
