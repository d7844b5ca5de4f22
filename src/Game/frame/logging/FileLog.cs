namespace FrameWork;

/// <summary>A UTF-8 text file that is appended to, and flushed after every line. Others may read it meanwhile.</summary>
public sealed class FileLog(string path)
{
    public readonly string path = path;

    private readonly StreamWriter writer =
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0),
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            NewLine = "\n",
        };

    /// <summary>A line that cannot be written is lost: there is nowhere left to report it.</summary>
    public void WriteLog(string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException) { }
    }

    public void Close()
    {
        try { writer.Dispose(); }
        catch (IOException) { }
    }
}
