namespace Packer;

/// <summary>The files of a content folder with "generated/" laid over it. Paths start at the folder and use "/".</summary>
public sealed class ContentFiles
{
    private const string Generated = "generated", ArtProgram = "art", DesignersTables = "LevelEditor";

    private readonly SortedDictionary<string, string> fullPaths = new(StringComparer.Ordinal);

    internal ContentFiles(string folder, string? generatedFolder)
    {
        Add(folder);
        generatedFolder ??= Path.Combine(folder, Generated);
        if (Directory.Exists(generatedFolder)) Add(generatedFolder);
    }

    /// <summary>In an order that is the same on every machine.</summary>
    public IEnumerable<string> All => fullPaths.Keys;

    public static string WithoutExtension(string path) => path[..^Path.GetExtension(path).Length];

    public static bool IsUnder(string path, string folder) => path.StartsWith(folder + "/", StringComparison.Ordinal);

    /// <summary>The files in a folder and in those below it.</summary>
    public IEnumerable<string> Under(string folder) => All.Where(path => IsUnder(path, folder));

    public bool Exists(string path) => fullPaths.ContainsKey(path);

    public byte[] Read(string path) => File.ReadAllBytes(fullPaths[path]);

    private void Add(string folder)
    {
        foreach (string fullPath in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(folder, fullPath).Replace('\\', '/');
            if (!IsIgnored(path)) fullPaths[path] = fullPath;
        }
    }

    private static bool IsIgnored(string path) =>
        IsUnder(path, ArtProgram) || IsUnder(path, Generated) || IsUnder(path, DesignersTables)
        || path.EndsWith(".md", StringComparison.Ordinal) || path.Split('/').Any(name => name.StartsWith('.'));
}
