/*
 * Checks the import of sounds, movies and other binary files, both whole and damaged. Tests of
 * whole files write them into the content folder, boot the host on it and compare the loaded clips
 * with known samples and lengths. Tests of damaged files run ContentPacker.Pack instead and look
 * for the file's path and a fitting complaint in its errors. The private helpers at the end build
 * or alter just enough of a file's header to bring out one complaint.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Video;
using Packer;

namespace Game.Tests;

public sealed class MediaImportTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's host or files. A
    /// test that boots the host does so after writing its content.
    /// </summary>
    private readonly TestHost host = new();
    private readonly TempFolder content = TestContent.ContentFolder();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each hex string is 0.5 and then -0.5, lowest byte first. Eight-bit WAV samples are unsigned
    /// around 128: 0xC0 is 192, and (192 - 128) / 128 = 0.5. At 16 bits 0x4000 is 16384, and 16384
    /// / 32768 = 0.5. Encoding 1 is whole numbers and 3 is floating point.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C040")]
    [InlineData(1, 16, "004000C0")]
    [InlineData(1, 24, "0000400000C0")]
    [InlineData(3, 32, "0000003F000000BF")]
    [InlineData(3, 64, "000000000000E03F000000000000E0BF")]
    public void Each_wav_encoding_gives_the_same_samples(int encoding, int bits, string hex)
    {
        content.Write("resources/a.wav", TestMedia.Wav(Convert.FromHexString(hex), encoding, bits));
        host.Boot(content);
        // Longer than the two samples of the clip, so the count returned shows where the sound
        // ends and not where the buffer does.
        var samples = new float[4];
        Assert.Equal(2, BuiltInResources.Load<AudioClip>("a")!.OpenReader().Read(samples));
        Assert.Equal([0.5f, -0.5f], samples[..2]);
    }

    [Fact]
    public void Ogg_sounds_and_movies_keep_their_length()
    {
        content.Write("resources/tone.ogg", TestSounds.OggTone);
        content.Write("resources/film.avi", TestMedia.Avi(15));
        host.Boot(content);
        var film = BuiltInResources.Load<VideoClip>("film")!;
        Assert.Equal(0.5f, BuiltInResources.Load<AudioClip>("tone")!.Length);
        // 15 frames at 30 a second last 0.5 s, and the movie's sound track must last as long.
        Assert.Equal((TestMedia.Side, 15, 30f, 0.5f), (film.Width, film.FrameCount, film.FrameRate, film.Sound!.Length));
    }

    // A steady tone fills its pages evenly, so damage at a share of the bytes is at about that share of the seconds, less
    // the page that holds it: the 8 s one has two of over 2 s, after 2.6 KB of headers.
    [Theory]
    [InlineData(8f, "flipped", 0.85, 3.5, 7.9)]
    [InlineData(8f, "cut", 0.85, 3.5, 7.9)]
    [InlineData(1f, "flipped", 0.9, 0, 1)]
    [InlineData(8f, "flipped", 0.01, 0, 0)]
    public void A_damaged_ogg_file_is_refused_with_the_second_where_it_breaks(
        float seconds, string damage, double share, double earliest, double latest)
    {
        byte[] file = TestSounds.EncodeTone(seconds);
        int at = (int)(file.Length * share);
        // A cut drops everything from the place on. Flipping keeps the length and changes 12
        // bytes, 7 apart, over a stretch of 78; XOR with a value other than zero is certain to
        // change each of them.
        if (damage == "cut") file = file[..at];
        else for (int i = 0; i < 12; i++) file[at + i * 7] ^= 0x5A;
        content.Write("sound/music.ogg", file);

        string error = Assert.Single(ContentPacker.Pack(content.Path, TestContent.Folder()["game.zip"]));

        var damagedAt =
            System.Text.RegularExpressions.Regex.Match(error, @"^sound/music\.ogg: The sound is damaged ([\d.]+) s in");
        Assert.True(damagedAt.Success, error);
        // The message is read with a decimal point whatever the culture of the machine that runs
        // the test.
        double second = double.Parse(damagedAt.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // At a share of 0.85 the damage to the 8 s tone lies near 6.8 s. The range goes down to
        // 3.5 s because the sound is good only up to the page that holds the damage. Damage within
        // the headers leaves no good sound before it, so that case must give exactly 0.
        Assert.InRange(second, earliest, latest);
    }

    [Fact]
    public void A_movie_frame_is_decoded_bottom_row_first()
    {
        var pixels = new Color32[TestMedia.Side * TestMedia.Side];
        Assert.True(JpegFrame.TryDecode(TestMedia.Jpeg(), TestMedia.Side, TestMedia.Side, pixels));
        // Index 0 is the left end of the bottom row and the last index the right end of the top
        // one, so the test picture is dark below and bright above. The margins of 10 allow for
        // JPEG's losses.
        Assert.True(pixels[0].R < 10 && pixels[^1].R > 245);
    }

    /// <summary>
    /// All the files are packed in one run, so the packer has to go on after each fault and report
    /// the rest.
    /// </summary>
    [Fact]
    public void Damaged_files_are_each_named_with_what_is_wrong()
    {
        (string Path, byte[] Bytes, string Complaint)[] files =
        [
            ("sound/short.wav", TestMedia.Wav(new byte[100])[..^10], "cut short"),
            ("sound/packed.wav", TestMedia.Wav(new byte[100], encoding: 2, bits: 4), "Microsoft ADPCM-compressed"),
            ("resources/mp3.avi", WithSoundEncoding(TestMedia.Avi(2), 0x55), "MP3-compressed, which cannot be packed. Export"),
            ("textures/cut.png", ImportTests.Png(16, 16)[..^20], "This PNG file is cut short"),
            ("textures/webp.png", [.. "RIFF\x1a\0\0\0WEBPVP8 \x0e\0\0\0"u8, .. new byte[14]], "This is a WebP picture"),
            ("sound/text.ogg", [.. "not a sound"u8], "not an Ogg"),
            ("resources/empty.avi", [], "not a RIFF AVI"),
            ("resources/blank.avi", TestMedia.Avi([new byte[9]]), "not a JPEG"),
            ("sound/opus.ogg", OggFirstPacket("OpusHead"u8), "This Ogg file holds Opus sound, which cannot be packed"),
            ("sound/flac.ogg", OggFirstPacket([0x7F, .. "FLAC"u8]), "This Ogg file holds FLAC sound"),
            ("sound/voice.opus", [1, 2], "This is an Opus sound, which cannot be packed. Export the sound as Ogg Vorbis"),
            ("sound/voice.flac", [1, 2], "This is a FLAC sound"),
            ("sound/voice.mp3", [1, 2], "This is an MP3 sound"),
            ("sound/voice.aiff", [1, 2], "This is an AIFF sound"),
            ("resources/film.mp4", [1, 2], "This is an MP4 movie or sound, which cannot be packed. Export the movie as an AVI"),
            ("sound/aiff.wav", [.. "FORM\0\0\0\x04AIFF"u8], "This is an AIFF sound, not a WAV file"),
            ("textures/empty.png", [], "The file is empty"),
            ("textures/arithmetic.jpg", [0xFF, 0xD8, 0xFF, 0xC9, 0, 11, 8, 0, 1, 0, 1, 1, 1, 0x11, 0],
                "This is an arithmetic-coded JPEG picture, which cannot be packed. Save it again as a baseline"),
            ("font/emoji.ttf", Font("CBDT", "CBLC"), "This is a colour emoji font"),
        ];
        foreach (var file in files) content.Write(file.Path, file.Bytes);
        var errors = ContentPacker.Pack(content.Path, TestContent.Folder()["game.zip"]);
        // Path and complaint must stand in the same error; a complaint about another file does not
        // count.
        Assert.All(files, file => Assert.Contains(errors, error => error.Contains(file.Path) && error.Contains(file.Complaint)));
        // Several of these files have zero bytes in their headers, which must not reach a message
        // that quotes them.
        Assert.All(errors, error => Assert.DoesNotContain('\0', error));
    }

    // As a converter writes it when asked for RF64 always: its sizes are in "ds64", and those of the file and data are -1.
    [Fact]
    public void An_rf64_wav_file_is_read_as_a_plain_one_is()
    {
        content.Write("resources/tone.wav", Convert.FromHexString("52463634ffffffff57415645647336341c00000050000000000000"
            + "000800000000000000040000000000000000000000666d74201000000001000100e8030000d00700000200100064617461ffffffff"
            + "0000ff0f000001f0"));
        host.Boot(content);
        var samples = new float[8];
        // Four samples in a buffer of eight: the reader has to stop at the length in "ds64", as
        // the data chunk's own -1 gives no end.
        Assert.Equal(4, BuiltInResources.Load<AudioClip>("tone")!.OpenReader().Read(samples));
        Assert.Equal([0f, 4095 / 32768f, 0f, -4095 / 32768f], samples[..4]);
    }

    /// <summary>The first page of an Ogg stream, holding one packet that starts so.</summary>
    private static byte[] OggFirstPacket(ReadOnlySpan<byte> start) =>
        [.. "OggS"u8, 0, 2, .. new byte[20], 1, (byte)(start.Length + 11), .. start, .. new byte[11]];

    /// <summary>A font file of these tables alone, each empty.</summary>
    private static byte[] Font(params string[] tables)
    {
        // A font file starts with 12 bytes: the version, the number of tables in two bytes, and
        // six bytes of search hints left at zero here.
        var file = new List<byte> { 0, 1, 0, 0, 0, (byte)tables.Length, 0, 0, 0, 0, 0, 0 };
        foreach (string table in tables)
        {
            // Each table takes 16 bytes in the directory, so two tables end at 12 + 32 = 44, which
            // is also the file's length. An empty table may thus start there without lying outside
            // the file. One byte holds this for up to 15 tables.
            byte end = (byte)(12 + 16 * tables.Length);
            file.AddRange([.. System.Text.Encoding.ASCII.GetBytes(table), 0, 0, 0, 0, /* offset */ 0, 0, 0, end, 0, 0, 0, 0]);
        }
        return [.. file];
    }

    // The second format record of a movie is its sound track's; its first two bytes are the encoding.
    private static byte[] WithSoundEncoding(byte[] avi, int encoding)
    {
        // The second search starts behind the first match, and its result counts from there, so
        // that start is added back. The movie must have a sound track, as a search without a match
        // is not handled.
        int video = avi.AsSpan().IndexOf("strf"u8), sound = video + 4 + avi.AsSpan(video + 4).IndexOf("strf"u8);
        // The record's data follows four bytes of name and four of size, hence the 8. The array
        // passed in is itself changed and returned.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16LittleEndian(avi.AsSpan(sound + 8), (ushort)encoding);
        return avi;
    }
}
