using Engine.Audio;
using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Plays a clip once into a render texture, on the same unscaled time as its sound track; frames that are decoded too late
/// are skipped. Its events come on the main thread, and a handler may stop it or start another clip.
/// </summary>
public sealed class VideoPlayer : Component
{
    private static readonly ActiveList<VideoPlayer> busy = new();

    private FrameDecoder? decoder;
    private bool isPrepared, hasStarted, hasShownLast;
    private double time;

    /// <summary>The first frame is decoded and in the target texture.</summary>
    public event Action? Prepared;

    /// <summary>Time has begun to run.</summary>
    public event Action? Started;

    /// <summary>The frame of this index, from 0, is in the target texture.</summary>
    public event Action<long>? FrameReady;

    /// <summary>The last frame has had its time, and the player has stopped.</summary>
    public event Action? LoopPointReached;

    /// <summary>What it plays; changing it stops the player.</summary>
    [Authored]
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    /// <summary>Where the sound track plays; without one the movie is silent.</summary>
    [Authored]
    public AudioSource? TargetAudioSource { get; set; }

    /// <summary>Where the picture goes.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>True from Play until it has ended or is stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts decoding the first frame; nothing without a clip or while disabled.</summary>
    public void Prepare()
    {
        if (decoder is not null || Clip.OrNull() is not { } clip || !IsActiveAndEnabled) return;
        decoder = new(clip);
        decoder.Begin(0);
        busy.Add(this);
    }

    /// <summary>Plays as soon as it is prepared.</summary>
    public void Play()
    {
        Prepare();
        IsPlaying = decoder is not null;
    }

    /// <summary>Stops it and frees its buffers; the target texture keeps the last picture.</summary>
    public void Stop()
    {
        if (hasStarted) TargetAudioSource.OrNull()?.Clip = null;
        decoder?.Dispose();
        (decoder, time) = (null, 0);
        IsPlaying = isPrepared = hasStarted = hasShownLast = false;
        busy.Remove(this);
    }

    protected override void OnDisabled() => Stop();

    internal static void UpdateAll()
    {
        foreach (var player in busy)
        {
            try { player.Advance(); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }

    // One step a frame, each ending in its event, so that nothing here runs on after a handler has changed the player.
    private void Advance()
    {
        if (decoder is null || Clip.OrNull() is not { } clip) Stop();
        else if (!isPrepared) FinishPreparing(decoder);
        else if (hasStarted) Run(clip, decoder);
        else if (IsPlaying) Start(clip);
    }

    private void FinishPreparing(FrameDecoder frames)
    {
        if (!frames.IsReady) return;
        Present(frames);
        isPrepared = true;
        Prepared?.Invoke();
    }

    private void Start(VideoClip clip)
    {
        hasStarted = true;
        if (TargetAudioSource.OrNull() is { } source)
        {
            source.Clip = clip.Sound;
            source.Play();
        }
        Started?.Invoke();
    }

    private void Run(VideoClip clip, FrameDecoder frames)
    {
        time += AudioSystem.DeltaTime;
        if (hasShownLast)
        {
            if (FrameAt(time, clip) < clip.FrameCount) return;
            Stop();
            LoopPointReached?.Invoke();
        }
        else if (frames.IsReady && frames.Index <= FrameAt(time, clip))
        {
            int shown = frames.Index, last = clip.FrameCount - 1;
            Present(frames);
            hasShownLast = shown == last;
            if (!hasShownLast) frames.Begin(int.Clamp(FrameAt(time + ExpectedDeltaTime, clip), shown + 1, last));
            FrameReady?.Invoke(shown);
        }
    }

    // One long frame says little about the next.
    private static float ExpectedDeltaTime => float.Min(AudioSystem.DeltaTime, 0.1f);

    private static int FrameAt(double time, VideoClip clip) => (int)(time * clip.FrameRate + 1e-3);

    private void Present(FrameDecoder frames)
    {
        frames.Show();
        if (TargetTexture.OrNull() is { } target) Graphics.Blit(frames.Picture, target);
    }
}
