using Engine.Assets;

namespace Engine.Rendering;

/// <summary>An asset of which the graphics device keeps a copy. The copy is made when first drawn and freed with the asset.</summary>
public abstract class GraphicsResource : Asset
{
    private protected override void TearDown() => Graphics.Device.Release(this);
}
