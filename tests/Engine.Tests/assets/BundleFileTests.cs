/*
 * Writes faulty bundle files and checks that they are refused with a message naming the fault.
 * Each test builds a sound BundleFile, spoils its bytes or its texture data, and writes it to one
 * temporary path, which it then reads with BundleFile.Read or through Bundle.Open.
 */
using System.Security.Cryptography;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.Tests;

public sealed class BundleFileTests : IDisposable
{
    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData("unknown type", "holds a System.String, which this build lacks. Pack the content again.")]
    [InlineData("count too large", "is damaged: It cannot hold the 127 items that it announces.")]
    [InlineData("byte flipped", "is damaged: its checksum does not match.")]
    public void A_bad_bundle_is_refused_with_a_message_that_names_its_fault(string fault, string expected)
    {
        var type = fault == "unknown type" ? typeof(string) : typeof(Texture);
        byte[] bytes = new BundleFile("b", [new("k", "n", type, true, [], new byte[3])]).ToBytes();
        // The 16-byte checksum starts at 8, so the body starts at 24 and the entry count is at 26.
        const int bodyStart = 8 + MD5.HashSizeInBytes, entryCount = bodyStart + 2;
        if (fault == "count too large") bytes[entryCount] = 127;
        // A matching checksum lets the first two faults get past the checksum test to their own
        // check. The third flips a bit in the last byte and keeps the old checksum.
        if (fault != "byte flipped") MD5.HashData(bytes.AsSpan(bodyStart), bytes.AsSpan(8));
        else bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);

        string message = Assert.Throws<PackageException>(() => BundleFile.Read(path)).Message;
        Assert.Equal($"The bundle {path} {expected}", message);
    }

    [Fact]
    public void A_texture_larger_than_its_pixels_is_refused_before_any_memory_is_taken()
    {
        using var host = new TestHost();
        var data = new MemoryStream();
        using (var writer = new BinaryWriter(data))
        {
            writer.Write(false);
            writer.Write7BitEncodedInt(5);
            // 2^20 x 2^12 is 2^32 pixels, which wraps to 0 in 32-bit arithmetic, so a size check
            // done in int would accept the 16 bytes below.
            foreach (int field in new[] { 1 << 20, 1 << 12, 0, 0, 0 }) writer.Write(field);
            writer.Write(false);
            writer.Write(new byte[16]);
        }
        File.WriteAllBytes(path, new BundleFile("b", [new("k", "n", typeof(Texture), true, [], data.ToArray())]).ToBytes());

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Bundle.Open(path)!.LoadAllAssets());
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        Assert.Contains("It cannot hold the 1048576 x 4096 pixels that it announces.", Assert.Single(host.TakeErrors()));
    }
}
