using Engine.Assets;
using Engine.Rendering;

namespace FrameWork;

/// <summary>An authored list of sprites, which <see cref="CommonResMgr"/> knows by name from the start.</summary>
public sealed class UiAtlasAsset : SettingsAsset
{
    public List<UiSprite?> sprites = [];
}
