using Engine.Audio;
using Engine.Canvas;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Video;

namespace FrameWork;

/// <summary>
/// Plays an intro or story movie of the built-in resources on a raw image, with the audio source of its own object.
/// </summary>
public sealed class MoviePlayer : Component
{
    // The movie counts as running after its first frames, and as over a few before its last.
    private const int LastOpeningFrame = 2, UnplayedFrames = 5;

    /// <summary>The video player that it drives.</summary>
    public VideoPlayer player = null!;

    /// <summary>The image that shows the picture.</summary>
    public RawImage renderImg = null!;

    private Action? onMovieOk, onFadeStart, onMovieEnded;
    private VideoPlayer? hookedPlayer;
    private MovieAsset? asset;
    private Routine? loading;
    private RenderTexture? movieTexture;
    private TweenHandle? fade;
    private PlayState state;
    private float fadeOut;
    private long frameFadeNotify = -1, frameEndNotify = -1, lastFrame = -1;

    private enum PlayState { NONE = 0, LOAD = 1, PLAY = 2 }

    private VideoClip Clip => player.Clip ?? throw new InvalidOperationException("No movie is loaded.");

    /// <summary>
    /// Sets what is called once the picture runs, when the fade starts, and when the movie has ended by itself.
    /// </summary>
    public void BindCallback(Action? onMovieOk, Action? onFadeStart, Action? onMovieEnded) =>
        (this.onMovieOk, this.onFadeStart, this.onMovieEnded) = (onMovieOk, onFadeStart, onMovieEnded);

    /// <summary>Plays a movie in place of any that runs, fading out over its last fadeOut seconds when that is above 0.</summary>
    public void Play(string movie, float fadeOut = -1f)
    {
        StopPlay();
        Init();
        Enabled = player.Enabled = true;
        this.fadeOut = fadeOut;
        state = PlayState.LOAD;
        frameEndNotify = lastFrame = frameFadeNotify = -1;
        WakeSharedObject();
        asset = new();
        loading = StartRoutine(asset.Load(movie, OnClipLoaded));
    }

    /// <summary>Stops the movie, hides the picture and frees both, without any notification.</summary>
    public void StopPlay()
    {
        if (state == PlayState.NONE) return;
        renderImg.Texture = null;
        renderImg.SceneObject.SetActive(false);
        if (hookedPlayer is { IsAlive: true })
            (hookedPlayer.Enabled, hookedPlayer.Clip, hookedPlayer.TargetTexture) = (false, null, null);
        ReleaseMovie();
        Enabled = false;
    }

    /// <summary>The frame of the current movie that shows at a time, held to its first and last.</summary>
    public ulong TimeToFrameIndex(float time) =>
        ulong.Min((ulong)(float.Max(time, 0f) * Clip.FrameRate), (ulong)Clip.FrameCount - 1);

    protected override void OnDestroyed()
    {
        Unhook();
        ReleaseMovie();
    }

    private float FrameIndexToTime(long frameIndex) => frameIndex / Clip.FrameRate;

    private float GetClipDuration() => FrameIndexToTime(Clip.FrameCount);

    // Again whenever the scripts have replaced the player.
    private void Init()
    {
        if (hookedPlayer == player) return;
        Unhook();
        hookedPlayer = player;
        player.Prepared += OnMoviePrepared;
        player.Started += OnPlayStarted;
        player.FrameReady += OnFrameReady;
        player.LoopPointReached += OnPlayEnd;
        player.TargetAudioSource = GetComponent<AudioSource>();
    }

    private void Unhook()
    {
        if (hookedPlayer is null) return;
        hookedPlayer.Prepared -= OnMoviePrepared;
        hookedPlayer.Started -= OnPlayStarted;
        hookedPlayer.FrameReady -= OnFrameReady;
        hookedPlayer.LoopPointReached -= OnPlayEnd;
    }

    // Where the image is on this very object, hiding the last picture has put the whole player to sleep.
    private void WakeSharedObject()
    {
        if (!Transform.IsChildOf(renderImg.Transform)) return;
        renderImg.Enabled = false;
        renderImg.SceneObject.SetActive(true);
    }

    private void ReleaseMovie()
    {
        loading?.Stop();
        fade?.Kill();
        movieTexture?.DestroyNow();
        asset?.Release();
        (loading, fade, movieTexture, asset) = (null, null, null, null);
    }

    private void OnClipLoaded(VideoClip? clip)
    {
        loading = null;
        player.Clip = clip;
        if (clip is null) return;
        player.TargetTexture = movieTexture = new(clip.Width, clip.Height) { Name = clip.Name };
        player.Prepare();
        if (fadeOut > 0f) frameFadeNotify = (long)TimeToFrameIndex(GetClipDuration() - fadeOut);
        frameEndNotify = clip.FrameCount - UnplayedFrames;
    }

    private void OnMoviePrepared()
    {
        (renderImg.Color, renderImg.Texture, renderImg.Enabled) = (Color.White, movieTexture, true);
        renderImg.SceneObject.SetActive(true);
        player.Play();
    }

    private void OnPlayStarted() => (state, lastFrame) = (PlayState.PLAY, -1);

    private void OnFrameReady(long frameIndex)
    {
        if (Reaches(frameEndNotify))
        {
            OnPlayEnd();
            return;
        }
        if (Reaches(LastOpeningFrame + 1)) onMovieOk?.Invoke();

        // That notification may have stopped the movie.
        if (Reaches(frameFadeNotify) && movieTexture is not null) DoFadeOut();
        lastFrame = frameIndex;

        // A crossing, so that it is noticed once however many frames are skipped.
        bool Reaches(long mark) => mark >= 1 && frameIndex >= mark && lastFrame < mark;
    }

    private void DoFadeOut()
    {
        fade = Tweening.Value(renderImg.Color.A, 0f, fadeOut, alpha => renderImg.Color = new(1f, 1f, 1f, alpha))
            .SetEase(Ease.Linear);
        onFadeStart?.Invoke();
    }

    private void OnPlayEnd()
    {
        StopPlay();
        if (state == PlayState.NONE) return;
        state = PlayState.NONE;
        onMovieEnded?.Invoke();
        lastFrame = -1;
    }
}
