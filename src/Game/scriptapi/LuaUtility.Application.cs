using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Quits the application after this frame.</summary>
    public static void QuitGame() => Application.Quit();

    /// <summary>
    /// The text of a file of the run directory or else the package; nil when it is missing or unreadable, or when the name
    /// leads out of the run directory.
    /// </summary>
    public static string? LoadStr(string file, bool encrypt) =>
        FileUtility.GetRunDirPath(file) is null ? null : FileUtility.GetStrFromFile(file, checkInside: true, encrypt);

    /// <summary>
    /// Replaces a file of the run directory with a text. A failure, and a name that leads out of the run directory, show only
    /// in the log.
    /// </summary>
    public static void SaveStr(string str, string file, bool encrypt) =>
        FileUtility.SaveStrToPath(str, FileUtility.GetRunDirPath(file), encrypt);

    /// <summary>Logs a line of information.</summary>
    public static void DebuggerLog(string? msg) => Debugger.Log(msg);
}
