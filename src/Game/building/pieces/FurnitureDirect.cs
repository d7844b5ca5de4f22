namespace Game;

/// <summary>
/// A facing, or a side of a cell, in clockwise order. East is +x and north +z. An UNDEFINED piece cannot be turned.
/// </summary>
public enum FurnitureDirect { UNDEFINED = -1, east, sourth, west, north, COUNT }
