/*
 * Builds nested RIFF chunks as byte arrays: File and List put a form tag before their joined
 * chunks, and both go through Chunk for the id and length.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Outpost.Art;

/// <summary>The chunks that WAV and AVI files are made of.</summary>
internal static class Riff
{
    public static byte[] File(string form, params IEnumerable<byte[]> chunks) => Chunk("RIFF", Join([Tag(form), .. chunks]));

    public static byte[] List(string form, params IEnumerable<byte[]> chunks) => Chunk("LIST", Join([Tag(form), .. chunks]));

    /// <summary>
    /// The length leaves out the padding byte that makes a chunk's size even: 3 bytes of data give
    /// length 3, the data, then one zero.
    /// </summary>
    public static byte[] Chunk(string id, byte[] data) =>
        [.. Tag(id), .. Words(data.Length), .. data, .. new byte[data.Length % 2]];

    public static byte[] Tag(string id) => Encoding.ASCII.GetBytes(id);

    public static byte[] Words(params ReadOnlySpan<int> values) => MemoryMarshal.AsBytes(values).ToArray();

    private static byte[] Join(IEnumerable<byte[]> parts)
    {
        List<byte> all = [];
        foreach (byte[] part in parts) all.AddRange(part);
        return [.. all];
    }
}
