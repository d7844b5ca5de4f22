using Engine.Physics;

namespace Game;

/// <summary>The knock-back: a throw or a slide to a point, through the character controller so that walls stop it.</summary>
public sealed class BlowAway : Component
{
    /// <summary>The speed of the fall after a throw that was stopped in the air.</summary>
    private const float gravity = 10f;

    private const float ArrivalDistance = 0.001f, StuckDistance = 0.01f;
    private const int StuckFrames = 2;

    /// <summary>The step of the curve factor.</summary>
    public float precision = 0.01f;

    public CharacterController cct = null!;

    /// <summary>Both are called once, at the end.</summary>
    public Action? onPosSet, onDone;

    // A child of the model that runs along the curve, for the controller to follow.
    private BezierPosition? bezier;
    private float factor, hspeed, movDist, totalTime, moveTime;
    private bool useBezier, isPlaying, isBezier;
    private Vector3 lastPos, targetPos, horizonDir;
    private int frameCount;

    public SceneObject CachedGo => SceneObject;

    public Transform Trans => Transform;

    /// <summary>
    /// Knocks the model back by <paramref name="dir"/> times <paramref name="dist"/>, for dist / speed seconds at most.
    /// </summary>
    public void Blow(Vector3 dir, float dist, float speed, bool useBezier, Action? done)
    {
        (totalTime, onDone) = (dist / speed, done);
        Play(Utility.OnNavMesh(Transform.Position + dir * dist), speed, useBezier);
    }

    /// <summary>Starts a knock-back to a point, with the time limit of the last <see cref="Blow"/>.</summary>
    public void Play(Vector3 toPos, float speed, bool useBezier)
    {
        (targetPos, hspeed, this.useBezier) = (toPos, speed, useBezier);
        (frameCount, movDist, moveTime, isPlaying) = (0, 0f, 0f, true);
        if (useBezier)
        {
            bezier ??= MakeMarker();
            bezier.value = Transform.Position;
            bezier.ThrowTo(toPos);
            (isBezier, factor) = (true, 0f);
        }
        else
        {
            horizonDir = (toPos - Transform.Position).Flat.Normalized;
        }
        Enabled = true;
    }

    /// <summary>Leaves the curve, and falls from here.</summary>
    public void BezierDone() => isBezier = false;

    /// <summary>Stops where it is, without calling back.</summary>
    internal void Cancel() => (isPlaying, onDone) = (false, null);

    protected override void OnLateUpdate()
    {
        Enabled = isPlaying;

        // Standing still in a paused frame is not being stuck.
        if (!isPlaying || Clock.DeltaTime == 0f) return;
        lastPos = Transform.Position;
        if (!useBezier) Slide();
        else if (isBezier) Fly();
        else Fall();
    }

    private BezierPosition MakeMarker()
    {
        var marker = new SceneObject("bezier");
        Utils.SetParentIndentical(marker.Transform, Transform);
        return marker.AddComponent<BezierPosition>(curve => curve.is2B = true);
    }

    private void Fly()
    {
        bool arrived = bezier!.Advance(ref factor, precision, hspeed);
        cct.Move(bezier.value - lastPos);
        if (arrived) End();
        else if (HasStopped()) BezierDone();
    }

    private void Fall()
    {
        cct.Move(Vector3.Down * (gravity * Clock.DeltaTime));
        if (HasStopped()) End();
    }

    private void Slide()
    {
        float remaining = (targetPos - lastPos).Flat.Length();
        if (remaining >= ArrivalDistance) cct.SimpleMove(horizonDir * float.Min(hspeed, remaining / Clock.DeltaTime));
        if (remaining < ArrivalDistance || HasStopped()) End();
    }

    /// <summary>Whether the time is up, or this is the second frame running in which it has hardly moved.</summary>
    private bool HasStopped()
    {
        moveTime += Clock.DeltaTime;
        if (totalTime <= moveTime) return true;
        movDist += Vector3.Distance(Transform.Position, lastPos);
        if (movDist < StuckDistance) return ++frameCount == StuckFrames;
        (frameCount, movDist) = (0, 0f);
        return false;
    }

    private void End()
    {
        EngineLog.Trace("@@Blow Done");
        isPlaying = Enabled = false;

        // Without its controller the character has died on the way, and moving it would drag its ragdoll into the ground.
        if (cct.Enabled) Transform.Position = Utility.OnNavMesh(Transform.Position);
        var done = onDone;
        onDone = null;
        onPosSet?.Invoke();
        done?.Invoke();
    }
}
