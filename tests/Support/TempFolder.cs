namespace Outpost.Testing;

/// <summary>A fresh folder that is deleted when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("outpost-").FullName;

    /// <summary>The full path of a file or folder below this one.</summary>
    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    /// <summary>Writes a text file, with the folders above it.</summary>
    /// <returns>Its full path.</returns>
    public string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="Write(string, string)"/>
    public string Write(string relativePath, byte[] bytes)
    {
        string path = this[relativePath];
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>What a text file below this folder holds now, even while a game writes it; empty when there is none.</summary>
    public string ReadWhileWritten(string relativePath)
    {
        if (!File.Exists(this[relativePath])) return "";
        using var reader = new StreamReader(
            File.Open(this[relativePath], FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
