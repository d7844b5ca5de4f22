/*
 * Covers file reading and scrambling, digests, LZMA containers and zip extraction. Every test
 * works in its own temporary folder, which the constructor makes the persistent data path, so
 * relative names resolve there. Damaged or hostile input is built by editing good output, and LZMA
 * is checked against the external xz program, which must be on the PATH.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Engine.Assets;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game.Tests;

public sealed class FileUtilityTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();
    private readonly TempFolder folder = new();

    public FileUtilityTests() => Application.PersistentDataPath = folder.Path;

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("key")]
    public void Scrambling_writes_the_header_and_restarts_the_key_in_every_block(string? ownKey)
    {
        if (ownKey is not null) GameEnv.Instance = new GameEnv { file_encrypty_keycode = Encoding.ASCII.GetBytes(ownKey) };
        // An unset key and an empty key both select the built-in one.
        string key = string.IsNullOrEmpty(ownKey) ? "Sun went low, aaaa." : ownKey;

        Assert.True(FileUtility.SaveBytesToFile(new byte[5000], "zeros", encrypt: true));

        // Zero bytes leave the bare key visible after the four header bytes. With "key", byte 2047
        // gets index 1 and byte 2048 starts again at index 0, where an unbroken run would give
        // index 2. The 5000 bytes span two full blocks and a partial one.
        byte[] expected = [0x81, 0x82, 0x83, 0x84, .. Enumerable.Range(0, 5000).Select(i => (byte)key[i % 2048 % key.Length])];
        Assert.Equal(expected, File.ReadAllBytes(folder["zeros"]));
        Assert.Equal(new string('\0', 5000), FileUtility.GetStrFromFile("zeros", checkInside: false, encrypt: true));
    }

    [Fact]
    public void Reads_prefer_the_run_directory_and_fall_back_to_the_package_when_asked()
    {
        Application.PackageRootUrl = Package.RootUrlOf(WriteZip(("assets/both", "packed"), ("assets/packed", "\uFEFFpacked")));
        folder.Write("both", "patched");

        Assert.Equal("patched", FileUtility.GetStrFromFile("both", checkInside: true, encrypt: false));
        // The packed text starts with a byte order mark, which must be gone from the result.
        Assert.Equal("packed", FileUtility.GetStrFromFile("packed", checkInside: true, encrypt: false));
        Assert.Null(FileUtility.GetStrFromFile("packed", checkInside: false, encrypt: false));
        Assert.Null(FileUtility.GetStrFromFile("optional", checkInside: true, encrypt: false));
        // Looking for an absent file by name logs nothing, whereas GetFileBytes on a full path
        // below logs an error.
        Assert.Empty(host.Log);

        string missing = FileUtility.GetFileReadFullPath("missing", checkInside: true)!;
        Assert.False(FileUtility.IsFileExist(missing));
        Assert.Null(FileUtility.GetFileBytes(missing));
        Assert.Equal([$"GetFileBytes err : {missing}"], host.TakeErrors());
    }

    [Fact]
    public void A_digest_that_cannot_be_made_is_null_and_logged()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", FileUtility.GetFileMd5(folder.Write("abc", "abc")));
        Assert.Null(FileUtility.GetFileMd5(folder["missing"]));
        Assert.Single(host.TakeErrors());
    }

    [Theory]
    [InlineData(0, 256)]
    [InlineData(1, 256)]
    [InlineData(200_000, 7)]
    [InlineData(2_000_000, 1)]
    public void Lzma_containers_go_both_ways_with_xz(int length, int alphabet)
    {
        byte[] plain = RandomBytes(length, alphabet);

        byte[] ours = FileUtility.LZMACompress(new MemoryStream(plain)).ToArray();
        // The 13-byte header is the property byte, a little-endian dictionary size of 0x00400000
        // (4 MiB) and the plain length in eight bytes.
        Assert.Equal([0x5D, 0, 0, 0x40, 0, .. BitConverter.GetBytes((long)length)], ours[..13]);
        Assert.True(plain.SequenceEqual(Xz("--decompress", ours)));

        // xz always leaves the length open, and the format wants it.
        byte[] theirs = Xz("--lzma1=lc=1,lp=2,pb=0", plain);
        // Offset 5 skips the property byte and the dictionary size. The options above give a
        // property byte of (0 * 5 + 2) * 9 + 1 = 19 instead of 0x5D, so the decoder has to read
        // its settings from the header.
        BinaryPrimitives.WriteInt64LittleEndian(theirs.AsSpan(5), length);
        Assert.True(plain.SequenceEqual(FileUtility.LZMADecompress(new MemoryStream(theirs)).ToArray()));
    }

    [Fact]
    public void A_damaged_lzma_container_throws_without_taking_the_memory_that_it_asks_for()
    {
        byte[] good = FileUtility.LZMACompress(new MemoryStream(RandomBytes(3000, 7))).ToArray();
        byte[] WithLength(long length) => [.. good[..5], .. BitConverter.GetBytes(length), .. good[13..]];
        // In order: empty, header one byte short, header only, cut data, a property byte just past
        // the highest valid value of 224, three false lengths, and a huge dictionary over cut
        // data.
        byte[][] damaged =
        [
            [], good[..12], good[..13], good[..^20], [225, .. good[1..]],
            WithLength(-1), WithLength(int.MaxValue), WithLength(1L << 40),
            [good[0], 0xFF, 0xFF, 0xFF, 0xFF, .. good[5..^20]],
        ];

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(damaged, bytes => Assert.ThrowsAny<Exception>(() => FileUtility.LZMADecompress(new MemoryStream(bytes))));
        // The limit of 10 MB covers all the cases together, so neither a claimed length nor a
        // claimed dictionary may be allocated up front.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scrambled_file_gives_its_source_back(bool zip)
    {
        byte[] plain = RandomBytes(10_000, 100);
        FileUtility.FileEncrypt(folder.Write("plain", plain), folder["scrambled"], zip);
        FileUtility.FileDecrypt(folder["scrambled"], folder["again"], zip);
        Assert.Equal(plain, File.ReadAllBytes(folder["again"]));
    }

    [Theory]
    [InlineData("a/b/f.txt", true)]
    [InlineData("../escaped", false)]
    [InlineData("a/../../out2/escaped", false)]
    [InlineData("{0}/escaped", false)]
    public void Unzip_extracts_only_below_its_folder(string name, bool ok)
    {
        // The name "a/../../out2/escaped" lands in a sibling whose path also begins with "out",
        // which a prefix test without a separator would accept. "{0}" becomes the temporary folder
        // and makes the name absolute.
        string zip = WriteZip(("folder/", ""), ("first", "1"), (string.Format(name, folder.Path), "2"));

        Assert.Equal(ok, FileUtility.Unzip(zip, folder["out"]));

        // A rejected entry makes the call return false, but "first", extracted before it, stays on
        // disk.
        string[] expected = ok ? [zip, folder["out/a/b/f.txt"], folder["out/first"]] : [zip, folder["out/first"]];
        Assert.Equal(expected, Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Order());
    }

    [Fact]
    public void Unzip_rejects_an_entry_with_a_flipped_byte_and_keeps_the_old_file()
    {
        byte[] zip = File.ReadAllBytes(WriteZip(("file", "new content")));
        // Entries are stored uncompressed, so the text can be found in the archive, and only the
        // checksum reveals the flipped bit.
        zip[zip.AsSpan().IndexOf("new content"u8)] ^= 1;
        folder.Write("out/file", "old");

        Assert.False(FileUtility.Unzip(folder.Write("damaged.zip", zip), folder["out"]));
        Assert.Equal("old", File.ReadAllText(folder["out/file"]));
    }

    private static byte[] RandomBytes(int length, int alphabet)
    {
        // The fixed seed makes each run use the same bytes, with values from 0 to alphabet - 1.
        var random = new Random(1);
        return [.. Enumerable.Range(0, length).Select(_ => (byte)random.Next(alphabet))];
    }

    private string WriteZip(params (string Name, string Text)[] entries)
    {
        // Disposal on return writes the zip directory, so callers get a finished archive. Create
        // mode fails if the file exists, which allows one call per test.
        using var archive = ZipFile.Open(folder["archive.zip"], ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
            entry.Write(Encoding.UTF8.GetBytes(text));
        }
        return folder["archive.zip"];
    }

    private byte[] Xz(string option, byte[] input)
    {
        var start = new ProcessStartInfo("xz", ["--format=lzma", "--stdout", option, folder.Write("input", input)]);
        start.RedirectStandardOutput = true;
        using var xz = Process.Start(start)!;
        var output = new MemoryStream();
        // Reading to the end comes before waiting, because xz would block on a full pipe and never
        // exit. Input goes through a file for the same reason.
        xz.StandardOutput.BaseStream.CopyTo(output);
        xz.WaitForExit();
        Assert.Equal(0, xz.ExitCode);
        return output.ToArray();
    }
}
