using System.Collections;
using Engine.Animation;
using Engine.Navigation;
using Engine.Particles;

namespace Game.Test;

/// <summary>Sends its agent from one random place to the next, and plays one of some clips at each.</summary>
public sealed class Wanderer : Component
{
    private const float FadeTime = 0.15f, PatienceTime = 12f, LineHeight = 0.2f;

    /// <summary>Half the extent, in x and z, of the area round the world's origin that it stays in.</summary>
    public Vector2 range = new(10f);

    public string moveClip = "run";
    public string[] actionClips = ["idle"];

    /// <summary>Wanderers with different seeds go different ways.</summary>
    public int seed;

    /// <summary>Shows the way that it has chosen.</summary>
    public LineRenderer? line;

    protected override void OnFirstFrame() =>
        StartRoutine(Wander(SceneObject.GetOrAddComponent<NavigationAgent>(), SceneObject.GetOrAddComponent<AnimationPlayer>()));

    private IEnumerator Wander(NavigationAgent agent, AnimationPlayer player)
    {
        var random = new Random(seed);
        var path = new NavPath();
        while (true)
        {
            var place = (new Vector2(random.NextSingle(), random.NextSingle()) * 2f - Vector2.One) * range;
            if (agent.FindPath(new(place.X, Transform.Position.Y, place.Y), path)) agent.SetPath(path);
            line?.Positions = [.. path.Corners.ToArray().Select(corner => corner + Vector3.Up * LineHeight)];
            player.CrossFade(moveClip, FadeTime);
            for (float giveUp = Clock.Time + PatienceTime; agent.HasPath && Clock.Time < giveUp;) yield return null;

            string action = actionClips[random.Next(actionClips.Length)];
            player.CrossFade(action, FadeTime);
            yield return Wait.Seconds(player[action]?.Length ?? 0f);
        }
    }
}
