using Engine.Rendering;

namespace Game;

/// <summary>The sprite of each look of one minimap marker.</summary>
[Authored]
public sealed class RadarChangeType : SerializableDictionary<RadarSpriteType, UiSprite?>;
