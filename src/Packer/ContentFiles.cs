namespace Packer;

/// <summary>The files of a content folder with "generated/" laid over it. Paths start at the folder and use "/".</summary>
public sealed class ContentFiles
{
    private const string Generated = "generated", ArtProgram = "art", DesignersTables = "LevelEditor";

    private readonly SortedDictionary<string, string> fullPaths = new(StringComparer.Ordinal);

    internal ContentFiles(string folder, string? generatedFolder)
    {
        FolderName = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
        Add(folder);
        generatedFolder ??= Path.Combine(folder, Generated);
        if (Directory.Exists(generatedFolder)) Add(generatedFolder);
    }

    /// <summary>The content folder's own name, without its path.</summary>
    public string FolderName { get; }

    /// <summary>In an order that is the same on every machine.</summary>
    public IEnumerable<string> All => fullPaths.Keys;

    public static string WithoutExtension(string path) => path[..^Path.GetExtension(path).Length];

    /// <summary>
    /// A path written relative to a file's folder, from the content folder, with "/" in place of a backslash. Null when it is
    /// absolute or leads out of the content folder.
    /// </summary>
    public static string? Resolve(string file, string relative)
    {
        relative = relative.Replace('\\', '/');
        if (relative.Contains(':') || relative.StartsWith('/')) return null;
        List<string> names = [.. file.Split('/')[..^1]];
        foreach (string name in relative.Split('/'))
        {
            if (name is "..")
            {
                if (names.Count == 0) return null;
                names.RemoveAt(names.Count - 1);
            }
            else if (name is not ("." or "")) names.Add(name);
        }
        return names.Count == 0 ? null : string.Join('/', names);
    }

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
