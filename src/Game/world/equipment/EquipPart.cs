namespace Game;

/// <summary>The body parts that take a piece of equipment.</summary>
public enum EquipPart
{
    NONE = -1,
    HEAD,
    CLOTH,
    PANTS,
    FOOT,
    HAIR,
    BAG,
    WEAPON,
}

/// <summary>A set of body parts: bit n is part n.</summary>
[Flags]
public enum EquipMask
{
    NONE = 0,
    HEAD = 1,
    CLOTH = 2,
    PANTS = 4,
    FOOT = 8,
    HAIR = 16,
    BAG = 32,
    WEAPON = 64,
}
