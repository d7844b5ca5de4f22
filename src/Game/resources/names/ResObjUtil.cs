using System.Diagnostics.CodeAnalysis;

namespace FrameWork;

/// <summary>The kinds of asset that are used without being instantiated.</summary>
public enum EObjType { SOUND, SHADERS, ATLAS, FONT, TEXTURE, SCRIPTABLE, SCENE, TYPE_COUNT }

/// <summary>Turns an object kind and a name into a bundle path.</summary>
public static class ResObjUtil
{
    private static readonly string[] OBJ_R_PATHS = ["sound", "", "atlas", "font", "textures", "scriptable", "scenebasic"];
    private static readonly BundlePaths resPathCache = new(OBJ_R_PATHS);

    /// <summary>The kind's folder before mapping; empty for shaders.</summary>
    public static string FolderOf(EObjType otype) => OBJ_R_PATHS[(int)otype];

    /// <summary>An empty name comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(res))]
    public static string? GetObjPath(EObjType otype, string? res) => resPathCache.Get((int)otype, res);
}
