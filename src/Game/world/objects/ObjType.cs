namespace Game;

/// <summary>The kinds of world object.</summary>
public enum ObjType
{
    O_BASIC,
    O_SPRITE,
    O_SCENE_ITEM,
    O_EFFECT,
    O_EQUIP,
    O_BUILD,
}
