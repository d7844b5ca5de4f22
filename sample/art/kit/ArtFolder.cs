using System.Collections.Concurrent;

namespace Outpost.Art;

/// <summary>Where the art goes. Paths are relative and use "/", as content names them. Any thread.</summary>
internal sealed class ArtFolder(string root)
{
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    private readonly ConcurrentDictionary<string, bool> written = new();

    /// <summary>Leaves a file that already holds these bytes alone, so that its date tells whether it changed.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string file = Path.GetFullPath(path, root);
        if (!written.TryAdd(file, true))
            throw new InvalidOperationException($"{path} is made twice. Give one of them another name.");
        if (File.Exists(file) && bytes.SequenceEqual(File.ReadAllBytes(file))) return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void Write(string path, Picture picture) => Write(path, picture.ToPng());

    public void Write(string path, ModelNode model, params IEnumerable<ModelClip> clips) =>
        Write(path, GlbWriter.Write(model, clips));

    /// <summary>A model of one mesh, named as its file is.</summary>
    public void Write(string path, MeshBuilder mesh) => Write(path, new ModelNode(Path.GetFileNameWithoutExtension(path), mesh));

    /// <summary>Deletes what an earlier run made and this one did not, but only in a folder that is plainly ours.</summary>
    public void RemoveLeftovers()
    {
        if (Path.GetFileName(root) != "generated") return;
        foreach (string file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
            if (!written.ContainsKey(file)) File.Delete(file);
    }
}
