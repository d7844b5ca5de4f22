using Engine.Rendering;

namespace FrameWork;

/// <summary>An authored table of sprites, by name and by position.</summary>
public sealed class UiAtlasComp : Component
{
    public SpriteDict sprites = [];

    /// <summary>The number of sprites.</summary>
    public int Count => sprites.Count;

    public UiSprite? this[int index]
    {
        get
        {
            // Entries that came by name are not in the list by position yet.
            if (sprites._Values.Count != Count) sprites.OnBeforeSerialize();
            return sprites._Values[index];
        }
    }

    public UiSprite? this[string? key] => key is null ? null : sprites.GetValueOrDefault(key);

    /// <summary>Adds a sprite under its own name, unless that is taken.</summary>
    public void Add(UiSprite? sprite)
    {
        if (sprite is not null) sprites.TryAdd(sprite.Name, sprite);
    }
}
