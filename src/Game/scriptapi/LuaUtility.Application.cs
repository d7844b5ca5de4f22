using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Quits the application after this frame.</summary>
    public static void QuitGame() => Application.Quit();

    /// <summary>The text of a file of the run directory or else the package; nil when it is missing or unreadable.</summary>
    public static string? LoadStr(string file, bool encrypt) => FileUtility.GetStrFromFile(file, checkInside: true, encrypt);

    /// <summary>Replaces a file of the run directory with a text. A failure shows only in the log.</summary>
    public static void SaveStr(string str, string file, bool encrypt) => FileUtility.SaveStrToFile(str, file, encrypt);

    /// <summary>Logs a line of information.</summary>
    public static void DebuggerLog(string? msg) => Debugger.Log(msg);
}
