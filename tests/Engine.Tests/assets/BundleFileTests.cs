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
        const int bodyStart = 8 + MD5.HashSizeInBytes, entryCount = bodyStart + 2;
        if (fault == "count too large") bytes[entryCount] = 127;
        if (fault != "byte flipped") MD5.HashData(bytes.AsSpan(bodyStart), bytes.AsSpan(8));
        else bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);

        string message = Assert.Throws<PackageException>(() => BundleFile.Read(path)).Message;
        Assert.Equal($"The bundle {path} {expected}", message);
    }
}
