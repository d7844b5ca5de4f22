/*
 * Finds font files by name in the usual folders of several platforms and turns them into faces on
 * demand. Sans picks the family for ordinary text, and With looks for a face that has a given
 * character, trying Sans first and then the fallback list. Both go through Load, which takes the
 * path from an index that FindFiles builds once, and remembers the outcome for each file name.
 */
namespace Engine.Canvas;

/// <summary>
/// The fonts installed on the machine. Each is read when it is first needed, and kept for the life of the process.
/// </summary>
internal static class SystemFonts
{
    /// <summary>
    /// In order of preference: the first family whose regular file loads is used.
    /// </summary>
    private static readonly (string Regular, string Bold)[] SansFiles =
    [
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"), ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"), ("segoeui.ttf", "segoeuib.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
    ];

    /// <summary>
    /// The order matters here too, since With returns the first face that has the character.
    /// </summary>
    private static readonly string[] OtherScriptFiles =
    [
        "NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "SourceHanSans-Regular.ttc", "DroidSansFallbackFull.ttf",
        "wqy-microhei.ttc", "wqy-zenhei.ttc", "uming.ttc", "NanumGothic.ttf", "msyh.ttc", "simsun.ttc", "YuGothR.ttc",
        "msgothic.ttc", "malgun.ttf", "seguisym.ttf", "PingFang.ttc", "Hiragino Sans GB.ttc", "Arial Unicode.ttf",
    ];

    /// <summary>
    /// The folders are searched only when Load first meets a name that it has not yet tried.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> paths = new(FindFiles);
    private static readonly Dictionary<string, FontFace?> faces = [];

    /// <summary>Null on a machine without fonts.</summary>
    public static FontFace? Sans(bool bold)
    {
        // Bold comes from the same family as the regular face, and is null when that family's bold
        // file does not load.
        foreach (var files in SansFiles)
            if (Load(files.Regular) is { } regular) return bold ? Load(files.Bold) : regular;
        return null;
    }

    /// <summary>The first installed face that has a character.</summary>
    public static FontFace? With(int codePoint)
    {
        // Index 0 is the face's box for characters it lacks, so it counts as not found.
        if (Sans(bold: false) is { } sans && sans.Find(codePoint).Index != 0) return sans;
        foreach (string file in OtherScriptFiles)
            if (Load(file) is { } face && face.Find(codePoint).Index != 0) return face;
        return null;
    }

    private static FontFace? Load(string file)
    {
        // A stored null is a hit as well, so a file that is absent or broken is neither tried nor
        // warned about again.
        if (faces.TryGetValue(file, out var face)) return face;
        try
        {
            // A file that is not installed leaves the face null without a warning.
            if (paths.Value.TryGetValue(file, out string? path)) face = new(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The system font {file} cannot be used: {exception.Message}");
        }
        return faces[file] = face;
    }

    private static Dictionary<string, string> FindFiles()
    {
        string[] folders =
        [
            "/usr/share/fonts", "/usr/local/share/fonts", "/System/Library/Fonts",
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
        // With these options, folders that may not be read are skipped by default instead of
        // ending the search with an exception.
        var deep = new EnumerationOptions { RecurseSubdirectories = true };
        // Ignores case, so that "arial.ttf" on disk answers to "Arial.ttf".
        Dictionary<string, string> found = new(StringComparer.OrdinalIgnoreCase);
        foreach (string folder in folders.Where(Directory.Exists))
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*.?t?", deep))
            {
                // The pattern also lets through other endings with a t in the middle. Of two files
                // with one name the first found stays, so earlier folders win.
                if (Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".ttc" or ".otf")
                    found.TryAdd(Path.GetFileName(path), path);
            }
        }
        return found;
    }
}
