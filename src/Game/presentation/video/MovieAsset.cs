using System.Collections;
using Engine.Assets;
using Engine.Video;

namespace FrameWork;

/// <summary>The handle of one video clip of the built-in resources.</summary>
public sealed class MovieAsset
{
    public string? res { get; private set; }

    /// <summary>Null until it has arrived, and when there is no such clip.</summary>
    public VideoClip? asset { get; private set; }

    /// <summary>A routine for the caller to start.</summary>
    public IEnumerator Load(string res, Action<VideoClip?>? onLoaded)
    {
        this.res = res;
        var request = BuiltInResources.LoadCopyAsync<VideoClip>(res);
        yield return request;
        asset = request.Result;
        onLoaded?.Invoke(asset);
    }

    /// <summary>Unloads the clip from memory.</summary>
    public void Release()
    {
        asset?.DestroyNow();
        asset = null;
    }
}
