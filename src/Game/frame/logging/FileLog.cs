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

    /// <summary>Told of each line that is lost, on the writer's thread.</summary>
    public Action<Exception>? Failed { get; init; }

    /// <summary>A line that cannot be written is lost.</summary>
    public void WriteLog(string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
        }
        catch (IOException exception) { Failed?.Invoke(exception); }
        catch (ObjectDisposedException) { }
    }

    public void Close()
    {
        try { writer.Dispose(); }
        catch (IOException) { }
    }
}
