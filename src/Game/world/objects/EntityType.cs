namespace Game;

/// <summary>What a world object is to the game's rules.</summary>
public enum EntityType
{
    NONE,
    PLAYER,
    MONSTER,
    SCENE_ITEM,
    FURNITURE,
    PET,

    /// <summary>A character on exhibition, which has models of its own.</summary>
    PLAYER_EX,
    NPC,
    SCENEITEM_SPRITE,
    ROBOT,
}
