using System.Text;
using Engine.Platform;

namespace FrameWork.BaseUtil;

public static partial class FileUtility
{
    /// <summary>Copies move this many bytes at a time, and the file key starts afresh with each such block.</summary>
    private const int BlockSize = 2048;

    /// <summary>
    /// Copies the rest of a stream, scrambling it with encrypt, and flushes. False after a log line when it fails.
    /// </summary>
    public static bool CopyStream(Stream input, Stream output, bool encrypt)
    {
        try
        {
            byte[] block = new byte[BlockSize];
            for (int length; (length = input.ReadAtLeast(block, BlockSize, throwOnEndOfStream: false)) > 0;)
            {
                if (encrypt) EncryptBytes(block, length);
                output.Write(block, 0, length);
            }
            output.Flush();
            return true;
        }
        catch (Exception exception)
        {
            Debugger.Log("fail to copy stream: {0}", exception.Message);
            return false;
        }
    }

    /// <summary>Replaces a file. A failure to open it throws; a failed copy is only logged.</summary>
    public static void WriteFile(string filePath, byte[] data) => Replace(filePath, new MemoryStream(data), encrypt: false);

    /// <summary>Replaces a file with plain or scrambled bytes. When it fails, the old file stays whole.</summary>
    public static bool SaveBytesToPath(byte[] data, string? path, bool encrypt)
    {
        if (path is null) return false;
        try { return Replace(path, new MemoryStream(data), encrypt); }
        catch (Exception exception)
        {
            Debugger.LogError("SaveBytesToPath {0} err:{1}", path, exception.Message);
            return false;
        }
    }

    /// <summary>Replaces a file of the run directory with plain or scrambled bytes.</summary>
    public static bool SaveBytesToFile(byte[] data, string fileName, bool encrypt) =>
        SaveBytesToPath(data, GetFileWriteFullPath(fileName), encrypt);

    /// <summary>Replaces a file with a text in UTF-8, plain or scrambled. No text writes nothing and gives false.</summary>
    public static bool SaveStrToPath(string? str, string? path, bool encrypt) =>
        str is not null && SaveBytesToPath(Encoding.UTF8.GetBytes(str), path, encrypt);

    /// <summary>Replaces a file of the run directory with a text in UTF-8, plain or scrambled.</summary>
    public static bool SaveStrToFile(string? str, string fileName, bool encrypt) =>
        SaveStrToPath(str, GetFileWriteFullPath(fileName), encrypt);

    /// <returns>False when the copy failed; any other failure throws.</returns>
    private static bool Replace(string path, Stream content, bool encrypt)
    {
        try
        {
            AtomicFile.Write(path, file =>
            {
                if (encrypt) file.Write(head);
                if (!CopyStream(content, file, encrypt)) throw new CopyFailedException();
            });
            return true;
        }
        catch (CopyFailedException) { return false; }
    }

    private sealed class CopyFailedException() : IOException("The content could not be copied.");
}
