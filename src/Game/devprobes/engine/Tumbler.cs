using System.Collections;
using Engine.Physics;

namespace Game.Test;

/// <summary>Throws its rigid body from where it started, again and again.</summary>
public sealed class Tumbler : Component
{
    /// <summary>In units per second, and radians per second.</summary>
    public Vector3 velocity, spin;

    /// <summary>Seconds between throws.</summary>
    public float interval = 6f;

    protected override void OnFirstFrame() => StartRoutine(Throw(SceneObject.GetOrAddComponent<RigidBody>(), Transform.Position));

    private IEnumerator Throw(RigidBody body, Vector3 start)
    {
        var pause = Wait.Seconds(interval);
        while (true)
        {
            (Transform.Position, body.Velocity, body.AngularVelocity) = (start, velocity, spin);
            yield return pause;
        }
    }
}
