using Engine.Animation;

namespace FrameWork;

/// <summary>The lengths in seconds of an animation player's clips, by name and in the player's order. It never changes.</summary>
public sealed class AniClipLen : OrderedDictionary<string, float>
{
    private string? uniqueAni;

    public AniClipLen(AnimationPlayer anim)
    {
        foreach (var state in anim.States)
            if (!TryAdd(state.Name, state.Length))
                Debugger.LogError($"动画中存在重复的animState  anima :{anim.Name}  animState : {state.Name}");
    }

    /// <summary>The first clip's name, which serves as the default clip; none for an empty table.</summary>
    public string? UniqueAni => uniqueAni ??= Keys.FirstOrDefault();
}
