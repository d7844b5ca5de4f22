using System.Collections;
using Engine.Assets;

namespace FrameWork;

/// <summary>The handle of a scene bundle.</summary>
public sealed class SceneAsset() : AssetObj<Bundle>(EObjType.SCENE)
{
    /// <summary>
    /// A routine that closes the bundle at the end of the frame. What was loaded from it stays, and so does the reference.
    /// </summary>
    public IEnumerator DelayRelease()
    {
        yield return Wait.EndOfFrame;
        asset?.Unload(destroyAssets: false);
    }
}
