/*
 * Checks ARC4 against known ciphertexts, from C# and through the Lua binding.
 */
using System.Text;
using Encry;

namespace Game.Tests;

public sealed class Arc4Tests
{
    [Theory]
    [InlineData("Key", "Plaintext", "BBF316E8D940AF0AD3")]
    [InlineData("Secret", "Attack at dawn", "459448701A190F4FA514250A38D4")]
    public void Every_call_gives_the_published_vector(string key, string plain, string hex)
    {
        byte[] buffer = Encoding.ASCII.GetBytes(" " + plain);
        var cipher = new ARC4();
        // Without a key Process must change nothing, since the next call still has to encrypt the
        // plain text. Index 0 is outside the range and stays a space, 0x20.
        cipher.Process(buffer, 1, plain.Length);
        cipher.KeySetup(Encoding.ASCII.GetBytes(key));
        cipher.Process(buffer, 1, plain.Length);
        Assert.Equal("20" + hex, Convert.ToHexString(buffer));
        // Each call restarts the key stream, so a second pass decrypts.
        cipher.Process(buffer, 1, plain.Length);
        Assert.Equal(" " + plain, Encoding.ASCII.GetString(buffer));
    }

    [Fact]
    public void Scripts_get_the_transformed_bytes_back()
    {
        using var host = new GameHost().Start();
        Assert.True(host.RunLua<bool>(
            @"return Host.Encry.ARC4('Key'):Processed('Plaintext') == '\xBB\xF3\x16\xE8\xD9\x40\xAF\x0A\xD3'"));
    }
}
