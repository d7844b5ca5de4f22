namespace Game;

/// <summary>The kind of a built piece; ground is a floor.</summary>
public enum FurnitureType { ground, wall, furniture }
