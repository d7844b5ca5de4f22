namespace Game;

/// <summary>The kinds of model, each with a bundle folder of its own.</summary>
public enum AssetType
{
    /// <summary>The name is the bundle path itself.</summary>
    NONE = -1,
    MODEL_AVATAR,
    MODEL_SCENEITEM,
    MODEL_DUMMY,
    MODEL_EQUIP,
    MODEL_EFFECT,
    UI_PANEL,
    HOME_BUILD,
    MODEL_EX_AVATAR,
    MODEL_EX_EQUIP,
    MODEL_EX_BLUE,
    TYPE_COUNT,
}
