using Engine.Audio;

namespace FrameWork;

/// <summary>
/// Plays one clip, or a list of them, by name. It belongs to whoever the <see cref="SoundAgent"/> handed it to until it goes
/// back to its pool, and must not be used after that.
/// </summary>
public sealed partial class SoundPlayer : Component
{
    /// <summary>Its audio source.</summary>
    public AudioSource source = null!;

    /// <summary>Runs when a clip that does not loop has played its length.</summary>
    public Action? onSoundPlayOver;

    private readonly Action<AudioClip?> onAssetGot;
    private SoundAsset? curAsset;
    private Routine? endOfClip;
    private bool isPlaying;

    // Changes whenever the player is released or given something to play.
    private int turn;

    public SoundPlayer() => onAssetGot = OnAssetGot;

    /// <summary>False makes it go back to its pool by itself once a clip that does not loop has played.</summary>
    public bool manualRecycle { get; set; }

    /// <summary>The tag of its pool.</summary>
    public int soundTag { get; set; }

    /// <summary>Its transform.</summary>
    public Transform Trans => Transform;

    /// <summary>Its scene object.</summary>
    public SceneObject Go => SceneObject;

    /// <summary>What it is attached to; setting it moves the player there.</summary>
    public Transform? Parent
    {
        get => Trans.Parent;
        set
        {
            Trans.SetParent(value);
            Trans.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Whether its source is muted.</summary>
    public bool Mute { get => source.Mute; set => source.Mute = value; }

    /// <summary>Its source's volume, 0..1.</summary>
    public float Volume { set => source.Volume = value; }

    internal bool IsHandedOut { get; set; }

    /// <summary>Loads a clip and plays it when it arrives; with isPlaying false it waits for Play().</summary>
    public void Play(string path, bool loop = false, bool isPlaying = true)
    {
        ShutDown(false);
        source.Loop = loop;
        this.isPlaying = isPlaying;
        Load(path);
    }

    /// <summary>Starts the current clip from its beginning, unless the player is playing.</summary>
    public void Play()
    {
        if (isPlaying) return;
        isPlaying = true;
        PlayClip();
    }

    /// <summary>Falls silent. The clip's time still runs out, with all that follows from it.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        source.Stop();
    }

    /// <summary>Stops, lets go of its clip, list and callback, and with recycle goes back to its pool.</summary>
    public void ShutDown(bool recycle = true)
    {
        isPlaying = listInited = false;
        onSoundPlayOver = null;
        Release(recycle);
    }

    protected override void OnDestroyed()
    {
        ShutDown(false);
        SoundAgent.Instance?.Forget(this);
    }

    private void Load(string path) => (curAsset ??= new()).Load(path, onAssetGot);

    private void OnAssetGot(AudioClip? clip)
    {
        // A script may have destroyed the source while the clip loaded: then it has nowhere to play.
        if (source.OrNull() is null) return;
        source.Clip = clip;
        if (!isPlaying) return;

        // A missing clip ends at once, in the next frame: an effect that waited for it would be lost to its pool.
        if (clip.OrNull() is null && !manualRecycle && !source.Loop)
        {
            BeginTurn();
            EndAfter(0f);
        }
        else PlayClip();
    }

    private void PlayClip()
    {
        if (source.Clip.OrNull() is not { } clip) return;
        BeginTurn();
        source.Play();
        if (!source.Loop) EndAfter(clip.Length);
    }

    private void EndAfter(float seconds)
    {
        // On the agent: a wait on the player would die, and strand it, when the model that it is attached to is hidden.
        var host = (Component?)SoundAgent.Instance ?? this;
        endOfClip = host.StartRoutine(Utils.DelayAction(seconds, OnClipEnded, false));
    }

    private void OnClipEnded()
    {
        endOfClip = null;
        int endedTurn = turn;
        try
        {
            onSoundPlayOver?.Invoke();
        }
        finally
        {
            // The callback may have started another clip, or returned the player, which may have a new owner by now.
            if (!manualRecycle && turn == endedTurn) Release(true);
        }
    }

    private void Release(bool recycle)
    {
        DropClip();
        playList?.Release();
        if (recycle) SoundAgent.Instance?.UnusePlayer(this);
    }

    private void DropClip()
    {
        BeginTurn();
        source.OrNull()?.Clip = null;
        curAsset?.Release();
    }

    private void BeginTurn()
    {
        turn++;
        endOfClip?.Stop();
        endOfClip = null;
    }
}
