using Engine.Animation;

namespace FrameWork;

/// <summary>Shares one clip table between all objects of a model, for the life of the process. Main thread only.</summary>
public sealed class AniClipLenCfg : Singleton<AniClipLenCfg>
{
    private readonly Dictionary<string, AniClipLen> cfg = [];

    public AniClipLen? GetClipLen(string res) => cfg.GetValueOrDefault(res);

    /// <summary>A key that has a table keeps it.</summary>
    public void SetClipLen(string res, AniClipLen clipLen) => cfg.TryAdd(res, clipLen);

    /// <summary>
    /// The table of a model that has arrived, built from its player when it is the first; none without a player.
    /// </summary>
    public AniClipLen? ForModel(string res, AnimationPlayer? anim)
    {
        if (anim is not { IsAlive: true }) return null;
        if (GetClipLen(res) is null) SetClipLen(res, new(anim));
        return GetClipLen(res);
    }
}
