namespace Game;

/// <summary>What keeps the piece in hand from being placed where it is; NONE when it may be.</summary>
public enum PlaceRefusal
{
    NONE,

    /// <summary>Nothing is in hand, or it has not loaded.</summary>
    NO_PIECE,

    /// <summary>Something that is not a piece (a rock, a tree, a fence) overlaps it.</summary>
    OBSTACLE,

    /// <summary>A floor under a floor in hand.</summary>
    FLOOR,

    /// <summary>A wall across furniture in hand, or along a wall in hand on the same edge.</summary>
    WALL,

    /// <summary>Other furniture, under furniture or beside a wall in hand.</summary>
    FURNITURE,

    /// <summary>A floor under furniture of a lower grade than the furniture, or a wall more than one grade better.</summary>
    LOW_FLOOR,

    /// <summary>Furniture not wholly over floors, or a wall beside no floor.</summary>
    NO_FLOOR,

    /// <summary>Furniture without a grade that reaches over the grid's border.</summary>
    BORDER,
}
