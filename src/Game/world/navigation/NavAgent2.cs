/*
 * Moves the agent along the world's axes while keys are held, and turns the model itself towards
 * the steering target, the agent's own turning being switched off first.
 */
using Engine.Input;
using Engine.Navigation;

namespace FrameWork;

/// <summary>A developer's aid: steers an agent with W, A, S and D.</summary>
public sealed class NavAgent2 : Component
{
    private const float TurnSeconds = 0.15f;

    public NavigationAgent agent = null!;
    public Transform targetTrans = null!;

    public void MoveToTarget() => agent.SetDestination(targetTrans.Position);

    protected override void OnFirstFrame() => agent.UpdateRotation = false;

    protected override void OnUpdate()
    {
        var held = new Vector3(Held(Key.D) - Held(Key.A), 0f, Held(Key.W) - Held(Key.S));
        // Normalized, so that W and D together go no faster than W alone.
        if (held != Vector3.Zero) agent.Move(held.Normalized * agent.Speed * Clock.DeltaTime);

        var ahead = (agent.SteeringTarget - Transform.Position).Flat.Normalized;
        if (ahead == Vector3.Zero) return;
        // A frame of 0.03 seconds makes a fifth of the remaining turn.
        Transform.Rotation =
            Quaternion.SlerpClamped(Transform.Rotation, Quaternion.LookRotation(ahead), Clock.DeltaTime / TurnSeconds);
    }

    private static float Held(Key key) => Keyboard.IsDown(key) ? 1f : 0f;
}
