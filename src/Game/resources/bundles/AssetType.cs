namespace FrameWork;

/// <summary>The kind numbers of the bundle list.</summary>
public enum AssetType
{
    UNKNOW = -1,
    OBJECT,
    GAMEOBJ,
    TEXTURE,
    MATERIAL,
    ANIM,
    SOUND,
    FONT,
    MANIFEST,
    SCRIPTABLE,
    SHADER,
    BASETYPE_MAX = SHADER,

    /// <summary>The bundle itself is the result of a load.</summary>
    SCENE,

    /// <summary>All assets of the bundle are the result of a load.</summary>
    MULTI_ASSETS,
}
