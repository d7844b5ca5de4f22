using System.Text;
using Engine.Platform;
using FrameWork;

namespace Packer;

/// <summary>Writes the update server's version file, which <see cref="VersionMan"/> reads.</summary>
internal static class VersionFile
{
    public const string Name = "version";

    /// <summary>
    /// Enters a step, in place of an earlier entry of the same archive, and raises the latest version to its end.
    /// </summary>
    public static void Add(string path, VER_PAIR step)
    {
        var latest = step.verTo;
        List<string> kept = [];
        foreach (string line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            if (line.StartsWith(VersionMan.VersionPrefix, StringComparison.Ordinal))
            {
                X_VER listed = new(line[VersionMan.VersionPrefix.Length..]);
                if (listed > latest) latest = listed;
            }
            else if (!ListsArchiveOf(step, line)) kept.Add(line);
        }

        string[] lines = [VersionMan.VersionPrefix + latest, .. kept, $"{step.verFrom}-{step.verTo} {step.size}"];
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(string.Join('\n', lines) + '\n'));
    }

    private static bool ListsArchiveOf(VER_PAIR step, string line)
    {
        var listed = new VER_PAIR();
        return listed.FromStr(line) && !listed.isBundle && listed.verFrom == step.verFrom && listed.verTo == step.verTo;
    }
}
