namespace FrameWork;

/// <summary>
/// The sound service: one background-music player, and effects on pooled players cloned from authored templates. Clips are
/// named as in the bundle folder "sound". Main thread only.
/// </summary>
public sealed partial class SoundAgent : SingleBehavior<SoundAgent>
{
    /// <summary>Pool tags, which are the indices of <see cref="templates"/>.</summary>
    public const int SOUND_2D_TAG = 0, SOUND_3D_NORMAL = 1, SOUND_3D_LOUD = 2;

    /// <summary>The transform of the scene's audio listener.</summary>
    public Transform? listener;
    public SoundPlayer[] templates = [];
    public bool isBgMute, isSoundMute;

    private SoundPool[] soundPools = [];

    /// <summary>The background-music player. It never goes back to a pool.</summary>
    public SoundPlayer bg { get; private set; } = null!;

    public Transform Trans => Transform;

    /// <param name="managed">Whether muting and stopping all effects reach it.</param>
    /// <param name="manualRecycle">False makes it return itself once a clip that does not loop has played.</param>
    public SoundPlayer GetPlayer(bool managed, int tag, bool manualRecycle = false) => tag >= 0 && tag < soundPools.Length
        ? soundPools[tag].GetPlayer(managed, manualRecycle)
        : throw new InvalidOperationException($"The sound agent has no template {tag}. Give it three: 2D, 3D and loud 3D.");

    public SoundPlayer Get3dPlayer(bool managed, bool loud, bool manualRecycle = false) =>
        GetPlayer(managed, loud ? SOUND_3D_LOUD : SOUND_3D_NORMAL, manualRecycle);

    /// <summary>Puts the listener exactly on a transform; with none, takes it back and leaves it where it is.</summary>
    public void AttachListenerTo(Transform? attachTo)
    {
        if (listener is not { IsAlive: true }) return;
        if (attachTo is { IsAlive: true }) Utils.SetParentIndentical(listener, attachTo);
        else listener.SetParent(Trans);
    }

    /// <summary>Plays a track; without a name, the list that was built on <see cref="bg"/>.</summary>
    public void PlayBG(string? assetPath, bool loop = true)
    {
        if (assetPath is not null) bg.Play(assetPath, loop);
        else if (bg.listInited) bg.PlayList(false);
    }

    public void StopBG() => bg.ShutDown(false);

    public void BgVolume(float volume) => bg.Volume = volume;

    public void MuteBg(bool mute) => bg.Mute = isBgMute = mute;

    public SoundPlayer PlaySound2D(string assetPath, bool loop = false) =>
        Play(AsEffect(GetPlayer(true, SOUND_2D_TAG)), assetPath, loop);

    public SoundPlayer PlaySound3D(string assetPath, bool loud, Vector3 pos, bool loop = false)
    {
        var player = AsEffect(Get3dPlayer(true, loud));
        player.Trans.Position = pos;
        return Play(player, assetPath, loop);
    }

    public SoundPlayer PlaySound3D(string assetPath, bool loud, Transform? attachTo, bool loop = false) =>
        Play(Attached(Get3dPlayer(true, loud), attachTo), assetPath, loop);

    /// <summary>A silent player on a transform, which stays the caller's until it is shut down.</summary>
    public SoundPlayer Get3dSoundPlayer(bool loud, Transform? attachTo) => Attached(Get3dPlayer(true, loud, true), attachTo);

    /// <summary>Takes a player back. One that is idle already, and the background player, stay as they are.</summary>
    public void UnusePlayer(SoundPlayer player)
    {
        if (player == bg || !player.IsHandedOut) return;
        player.Parent = Trans;
        soundPools[player.soundTag].UnusePlayer(player);
    }

    /// <summary>Shuts down every managed player; the music plays on.</summary>
    public void StopAllSoundEffect()
    {
        foreach (var pool in soundPools) pool.ShutDown();
    }

    public void MuteSoundEffect(bool mute)
    {
        isSoundMute = mute;
        foreach (var pool in soundPools) pool.SetMute(mute);
    }

    /// <summary>For a player that is destroyed along with the object that it was attached to.</summary>
    internal void Forget(SoundPlayer player)
    {
        foreach (var pool in soundPools) pool.Forget(player);
    }

    protected override void OnInit()
    {
        soundPools = [.. templates.Select((template, tag) => new SoundPool(template, tag))];
        bg = GetPlayer(managed: false, SOUND_2D_TAG, manualRecycle: true);
        bg.Mute = isBgMute;
    }

    private static SoundPlayer Play(SoundPlayer player, string assetPath, bool loop)
    {
        player.Play(assetPath, loop);
        return player;
    }

    private SoundPlayer AsEffect(SoundPlayer player)
    {
        player.Mute = isSoundMute;
        return player;
    }

    private SoundPlayer Attached(SoundPlayer player, Transform? attachTo)
    {
        player.Parent = attachTo.OrNull();
        return AsEffect(player);
    }
}
