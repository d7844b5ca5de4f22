namespace Lua.Modules;

/// <summary>
/// The one folder whose files the modules may read and write, such as the game's run directory. A file name is relative to it,
/// and may not leave it, whether by "..", by a rooted name or by another drive.
/// </summary>
public sealed class FileRoot(string? folder)
{
    /// <summary>The most that one read of a file takes, in bytes, so that a script cannot fill memory from a huge file.</summary>
    public const int MaxReadBytes = 256 << 20;

    private readonly string? folder = folder is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>The full path of a file name.</summary>
    /// <exception cref="FileRefusedException">
    /// There is no folder, or the name is empty or lies outside it; the message says which.
    /// </exception>
    public string Resolve(string name)
    {
        if (folder is null) throw new FileRefusedException($"{name}: scripts have no folder to reach files in");
        if (name.Length == 0 || name.Contains('\0')) throw new FileRefusedException($"'{name}': no such file name");
        string full = Path.GetFullPath(Path.Combine(folder, name));
        bool inside = full.StartsWith(folder + Path.DirectorySeparatorChar, OperatingSystem.IsWindows()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal);
        return inside ? full : throw new FileRefusedException($"{name}: outside the folder that scripts may reach");
    }
}

/// <summary>A file that the modules will not touch. Unlike the system's own failures, its message may go to a script.</summary>
public sealed class FileRefusedException(string message) : IOException(message);
