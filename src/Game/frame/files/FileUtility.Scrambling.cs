using System.Text;

namespace FrameWork.BaseUtil;

// A scrambled file is the four header bytes and then the payload, XORed with the file key block by block.
public static partial class FileUtility
{
    private static readonly byte[] head = [0x81, 0x82, 0x83, 0x84];

    private static byte[]? FILE_ENCRYPTY_KEY_CODE;

    /// <summary>Whether the next four bytes of a stream are the header of a scrambled file.</summary>
    public static bool IsFileEncrypt(Stream? input)
    {
        if (input is null || input.Length < head.Length) return false;
        Span<byte> start = stackalloc byte[head.Length];
        return input.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.SequenceEqual(head);
    }

    /// <summary>Whether a file starts with the header of a scrambled file. A missing file throws.</summary>
    public static bool IsFileEncrypt(string file)
    {
        using var input = OpenShared(file);
        return IsFileEncrypt(input);
    }

    /// <summary>
    /// The plain content of a scrambled stream, at position 0; with zip, the payload is an LZMA container. Failures throw.
    /// </summary>
    public static Stream FileDecrypt(Stream input, bool zip)
    {
        var plain = Unscramble(input) ?? throw new CopyFailedException();
        if (!zip) return plain;
        using (plain) return Rewound(LZMADecompress(plain));
    }

    /// <summary>Writes the plain content of a scrambled file to another file. Failures throw.</summary>
    public static void FileDecrypt(string orginalFile, string outputFile, bool zip)
    {
        using var input = OpenShared(orginalFile);
        using var plain = FileDecrypt(input, zip);
        if (!Replace(outputFile, plain, encrypt: false)) throw new CopyFailedException();
    }

    /// <summary>The scrambled form of a stream, packed with LZMA first with zip, at position 0. Failures throw.</summary>
    public static MemoryStream FileEncrypt(Stream input, bool zip)
    {
        using var container = zip ? Rewound(LZMACompress(input)) : null;
        var scrambled = new MemoryStream();
        scrambled.Write(head);
        return CopyStream(container ?? input, scrambled, encrypt: true) ? Rewound(scrambled) : throw new CopyFailedException();
    }

    /// <summary>Writes the scrambled form of a file to another file. Failures throw.</summary>
    public static void FileEncrypt(string orginalFile, string outputFile, bool zip)
    {
        using var input = OpenShared(orginalFile);
        using var scrambled = FileEncrypt(input, zip);
        if (!Replace(outputFile, scrambled, encrypt: false)) throw new CopyFailedException();
    }

    // The header is skipped, not compared: callers that are unsure ask IsFileEncrypt first.
    private static MemoryStream? Unscramble(Stream input)
    {
        input.Position = long.Min(head.Length, input.Length);
        var plain = new MemoryStream();
        return CopyStream(input, plain, encrypt: true) ? Rewound(plain) : null;
    }

    private static void EncryptBytes(byte[] body, int len) =>
        CyclicXor.Apply(body.AsSpan(0, len < 0 ? body.Length : len), GetFileEncryptKeyCode());

    private static byte[] GetFileEncryptKeyCode() =>
        FILE_ENCRYPTY_KEY_CODE = GameEnv.Instance?.GetFileEncryptyKeyCode() ?? Encoding.UTF8.GetBytes(Basic.GetKey());

    private static MemoryStream Rewound(MemoryStream stream)
    {
        stream.Position = 0;
        return stream;
    }
}
