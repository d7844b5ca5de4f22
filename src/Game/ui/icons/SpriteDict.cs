using Engine.Rendering;

namespace FrameWork;

/// <summary>Sprites by name.</summary>
[Authored]
public sealed class SpriteDict : SerializableDictionary<string, UiSprite?>;
