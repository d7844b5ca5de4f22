namespace Engine.Animation;

public sealed partial class AnimationPlayer
{
    // So that a clip on which nothing has faded in yet still poses what only it animates.
    private const float LeastWeight = 1e-6f;

    private static readonly ActiveList<AnimationPlayer> enabledPlayers = new();
    private static readonly List<(float Distance, ClipEvent Event)> passedEvents = [];

    // Found once and kept, so that clips still reach a bone that a ragdoll has moved to another parent.
    private readonly Dictionary<TrackAddress, AnimatedMember?> membersByAddress = [];
    private readonly List<AnimatedMember> members = [];

    static AnimationPlayer() => Statics.OnReset(enabledPlayers.Clear);

    /// <summary>Poses the objects now, as the playing clips stand. No time passes and no event is sent.</summary>
    public void Sample()
    {
        foreach (var state in AllStates)
        {
            if (!state.IsPlaying) continue;
            float time = state.SampleTime, weight = float.Max(state.Weight, LeastWeight);
            foreach (var (track, lanes, member) in state.Bindings ??= Bind(state)) member.Add(track.Sample(time), lanes * weight);
        }

        // By index: a setter may run hooks that play and sample another clip.
        for (int i = 0; i < members.Count; i++) members[i].Apply();
    }

    internal static void UpdateAll()
    {
        foreach (var player in enabledPlayers)
        {
            try { player.Update(Clock.DeltaTime); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }

    private void Update(float deltaTime)
    {
        if (!IsPlaying) return;
        passedEvents.Clear();
        foreach (var state in AllStates)
            if (state.IsPlaying) state.Advance(deltaTime, passedEvents);

        Sample();

        foreach (var state in AllStates)
            if (state.IsPlaying && (state.HasRunOut || (state.IsFadingOut && state.Weight == 0f))) state.Stop();
        StartQueuedWhenIdle();

        // Last, so that a receiver sees the new pose and may play, stop or destroy what it likes.
        foreach (var (_, clipEvent) in passedEvents)
            if (IsAlive) clipEvent.Send(SceneObject);
    }

    private (ITrack, Vector4, AnimatedMember)[] Bind(ClipState state)
    {
        List<(ITrack, Vector4, AnimatedMember)> bindings = [];
        foreach (var track in state.Clip.Tracks)
        {
            if (!membersByAddress.TryGetValue(track.Address, out var member))
            {
                membersByAddress[track.Address] = member = AnimatedMember.Find(Transform, track.Address, state.Name);
                if (member is not null) members.Add(member);
            }
            if (member is not null) bindings.Add((track, track.Lanes, member));
        }
        return [.. bindings];
    }
}
