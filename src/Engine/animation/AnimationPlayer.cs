namespace Engine.Animation;

/// <summary>
/// Plays clips by name on its object and the objects under it, active or not, on game time. Disabling it stops every clip.
/// Asking it to play a clip that it lacks logs a warning and changes nothing.
/// </summary>
public sealed partial class AnimationPlayer : Component
{
    private readonly Queue<ClipState> queue = new();
    private List<ClipState>? states;

    /// <summary>The clips that it starts out with, each under its own name.</summary>
    public AnimationClip[] Clips = [];

    /// <summary>What <see cref="Play()"/> plays. It need not be among <see cref="Clips"/>.</summary>
    public AnimationClip? DefaultClip;

    /// <summary>Whether the default clip starts each time the player is enabled.</summary>
    public bool PlayAutomatically = true;

    /// <summary>One for each clip, in the order of <see cref="Clips"/>.</summary>
    public IReadOnlyList<ClipState> States => AllStates;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying => AllStates.Exists(state => state.IsPlaying);

    private List<ClipState> AllStates => states ??= MakeStates();

    /// <summary>The state of a clip, or null when there is none of that name.</summary>
    public ClipState? this[string? name]
    {
        get
        {
            ThrowIfDestroyed();
            foreach (var state in AllStates)
                if (state.Name == name) return state;
            return null;
        }
    }

    public bool IsPlayingClip(string name) => this[name] is { IsPlaying: true };

    /// <summary>Adds a clip under a name, or under its own. It replaces a clip of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        var state = new ClipState(name ?? clip.Name, clip);
        if (this[state.Name] is { } old) AllStates[AllStates.IndexOf(old)] = state;
        else AllStates.Add(state);
        return state;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        if (DefaultClip is null) return false;
        return Play((this[DefaultClip.Name] ?? AddClip(DefaultClip)).Name);
    }

    /// <summary>Plays a clip on from its state's time, and stops all others.</summary>
    public bool Play(string name) => CrossFade(name, 0f);

    /// <summary>
    /// Fades a clip in from its state's time, and all others out. With nothing else playing it shows in full at once.
    /// </summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (Require(name) is not { } next) return false;
        queue.Clear();
        bool fades = false;
        foreach (var other in AllStates)
        {
            if (other == next || !other.IsPlaying) continue;
            if (seconds > 0f) other.FadeTo(0f, seconds);
            else other.Stop();
            fades |= other.IsPlaying;
        }
        next.FadeTo(1f, fades ? seconds : 0f);
        return true;
    }

    /// <summary>
    /// Plays a clip from its start once all that play or wait now have ended. Any other way to play or stop empties the queue.
    /// </summary>
    public bool PlayQueued(string name)
    {
        if (Require(name) is not { } state) return false;
        queue.Enqueue(state);
        StartQueuedWhenIdle();
        return true;
    }

    /// <summary>Stops and rewinds every clip. The objects keep the pose they have.</summary>
    public void Stop()
    {
        queue.Clear();
        foreach (var state in AllStates) state.Stop();
    }

    /// <summary>Puts a clip back to its start, playing or not.</summary>
    public void Rewind(string name) => Require(name)?.Time = 0f;

    /// <summary>Shows one moment of a clip at once and leaves everything stopped.</summary>
    /// <param name="normalizedTime">0 for the first frame, 1 for the last.</param>
    public void ShowFrame(string name, float normalizedTime)
    {
        if (Require(name) is not { } state) return;
        state.NormalizedTime = normalizedTime;
        Play(name);
        Sample();
        Stop();
    }

    protected override void OnEnabled()
    {
        enabledPlayers.Add(this);
        if (PlayAutomatically && !IsPlaying) Play();
    }

    protected override void OnDisabled()
    {
        enabledPlayers.Remove(this);
        Stop();
    }

    private List<ClipState> MakeStates() =>
    [
        .. (Clips.Contains(DefaultClip) ? Clips : Clips.Append(DefaultClip))
            .OfType<AnimationClip>().Select(clip => new ClipState(clip.Name, clip)),
    ];

    private ClipState? Require(string name)
    {
        if (this[name] is { } state) return state;
        EngineLog.Warning(
            $"{Transform.Path} has no clip '{name}'. Its clips: {string.Join(", ", States.Select(other => other.Name))}.");
        return null;
    }

    private void StartQueuedWhenIdle()
    {
        if (queue.Count == 0 || IsPlaying) return;
        var next = queue.Dequeue();
        next.NormalizedTime = next.Speed < 0f ? 1f : 0f;
        next.FadeTo(1f, 0f);
    }
}
