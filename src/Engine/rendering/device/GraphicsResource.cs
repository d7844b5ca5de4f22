using Engine.Assets;

namespace Engine.Rendering;

/// <summary>
/// An asset of which the graphics device keeps a copy. The copy is made when first drawn and freed with the asset.
/// </summary>
public abstract class GraphicsResource : Asset
{
    /// <summary>The device's alone. It hangs here so that the device keeps no asset from being found unused.</summary>
    public IDisposable? DeviceCopy { get; set; }

    private protected override void TearDown()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
