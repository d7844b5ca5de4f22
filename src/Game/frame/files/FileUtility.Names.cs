namespace FrameWork.BaseUtil;

public static partial class FileUtility
{
    // Windows opens these as devices in every folder, also with an extension ("nul.txt").
    private static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
            .. Enumerable.Range(0, 10).SelectMany(digit => new[] { $"COM{digit}", $"LPT{digit}" }),
            "COM¹", "COM²", "COM³", "LPT¹", "LPT²", "LPT³"],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The full path of a file that a script names below a folder, such as the run directory. The same names are refused on
    /// every system, so that a game that works here works on Windows too: absolute ones, drives ("C:"), "..", and devices.
    /// </summary>
    /// <exception cref="InvalidDataException">The name leads elsewhere; the message says why.</exception>
    public static string GetPathBelow(string folder, string name)
    {
        if (FaultOfName(name) is { } fault)
        {
            throw new InvalidDataException($"The file name '{name}' {fault}, so it does not lie below {folder}. " +
                "Name a file there, with '/' between folders.");
        }
        return PathBelow(folder, name);
    }

    /// <summary>The run directory's path of a file that a script names, or null after an error line when it is refused.</summary>
    internal static string? GetRunDirPath(string name)
    {
        try { return GetPathBelow(DirRoot2Path, name); }
        catch (InvalidDataException exception)
        {
            Debugger.LogError(exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Whether a file name is another's, or begins with it and a dot, as any system reads it: Windows ignores case, the dots and
    /// spaces at the end of a name, and a stream after a ':'.
    /// </summary>
    public static bool IsNameOrBeside(string name, string other)
    {
        string read = name.Split(':')[0].TrimEnd('.', ' ');
        return read.Equals(other, StringComparison.OrdinalIgnoreCase)
            || read.StartsWith(other + ".", StringComparison.OrdinalIgnoreCase);
    }

    private static string? FaultOfName(string name)
    {
        if (name.Length == 0) return "is empty";
        if (name[0] is '/' or '\\') return "is absolute";
        if (name.Contains(':')) return "holds a ':', which names a drive or a stream on Windows";
        if (name.Any(char.IsControl)) return "holds a control character";
        foreach (string part in name.Split('/', '\\'))
        {
            // Windows drops the dots and spaces at the end of a part, so ".. " leads up as ".." does, and " " names nothing.
            if (part != "." && part.TrimEnd('.', ' ').Length == 0) return "has an empty part or one that leads up";
            if (DeviceNames.Contains(part.Split('.')[0].TrimEnd(' '))) return $"has the part '{part}', a device on Windows";
        }
        return null;
    }
}
