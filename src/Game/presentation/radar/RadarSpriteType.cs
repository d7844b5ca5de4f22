namespace Game;

/// <summary>The looks of a minimap marker. TYPENUM counts them.</summary>
public enum RadarSpriteType { NORMAL, ENEMY, DEATH, DAMAGED, OPENED, EMPTY, CAMP, TYPENUM }
