using Engine.Platform;

namespace Standard_Assets.Utils;

public static class PathUtil
{
    /// <summary>The project's root on a development host, whose data folder is named "Assets".</summary>
    public static string GetProjRootPath() => Application.DataPath.Replace("Assets", "");
}
