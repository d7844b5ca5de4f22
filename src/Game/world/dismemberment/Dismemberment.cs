using Engine.Physics;
using Game;

/// <summary>Cuts pieces off a model, which fly away as free bodies, and puts them back. It sits on the model's root.</summary>
public sealed partial class Dismemberment : Component
{
    /// <summary>What the cut pieces are moved under.</summary>
    public Transform? LimbRoot;

    /// <summary>The cut points; a cut id is an index into it.</summary>
    public List<BoomParams> boomParam = [];

    private readonly List<int> cachedDismember = [];
    private readonly MountEffects cachedEffect = new();
    private RandomParam rp;
    private List<int>? filterId;

    // Reused by every death, which draws its cuts here.
    private readonly List<int> candidates = [], drawn = [];

    /// <summary>A random cut point of a region, or -1 when it has none.</summary>
    public int FindBoomPart(int boomPart)
    {
        int count = 0;
        foreach (var cut in boomParam) count += (int)cut.bodyPart == boomPart ? 1 : 0;
        if (count == 0) return -1;
        int nth = Global.RandomRange(0, count);
        for (int id = 0; ; id++)
            if ((int)boomParam[id].bodyPart == boomPart && nth-- == 0) return id;
    }

    /// <summary>Draws so many other cut points that have a region; none at all when there are too few.</summary>
    public void FindOtherDismemberId(int boomId, int num, out List<int> otherId)
    {
        otherId = [];
        Draw(boomId, num, otherId);
    }

    /// <summary>
    /// A cut point and so many others that have a region, drawn as <see cref="FindOtherDismemberId"/> does, in a list that
    /// the next call fills again.
    /// </summary>
    internal List<int> DrawCuts(int boomId, int num)
    {
        drawn.Clear();
        Draw(boomId, num, drawn);
        drawn.Add(boomId);
        return drawn;
    }

    /// <summary>Makes those of the cuts that exist and are not made yet, and remembers them for <see cref="Recover"/>.</summary>
    public void Dismember(List<int> boomids, int forceId)
    {
        foreach (int id in boomids)
        {
            if (id < 0 || id >= boomParam.Count || cachedDismember.Contains(id)) continue;
            cachedDismember.Add(id);
            Do(id, forceId, true);
        }
    }

    /// <summary>Makes one cut, which <see cref="Recover"/> does not undo.</summary>
    public void DismemberOne(int boomId, int forceId) => Do(boomId, forceId, true);

    /// <summary>Makes every cut; <see cref="ReCoverDefault"/> undoes them.</summary>
    public void Crush(int forceId)
    {
        for (int id = 0; id < boomParam.Count; id++) Do(id, forceId, true);
    }

    /// <summary>One cut. A strength beyond the cut point's list counts as the nearest one in it.</summary>
    public void Do(int boomId, int forceId, bool useEffect)
    {
        if (boomParam.ElementAtOrDefault(boomId) is not { } cut) return;
        Prepare();
        cut.Detach(LimbRoot);
        if (useEffect) PlayEffects(cut);
        if (cut is { rigidbody: { } body, forceParams: [_, ..] forces })
            Fling(body, forces[int.Clamp(forceId, 0, forces.Count - 1)]);
    }

    /// <summary>Puts back what <see cref="Dismember"/> has cut. The effects play on.</summary>
    public void Recover()
    {
        foreach (int id in cachedDismember) UnDo(id);
        cachedDismember.Clear();
    }

    /// <summary>Puts one piece back, if it is off.</summary>
    public void UnDo(int boomId) => boomParam.ElementAtOrDefault(boomId)?.Reattach();

    public void ReCoverOne(int boomId) => UnDo(boomId);

    public void ReCoverDefault()
    {
        for (int id = 0; id < boomParam.Count; id++) UnDo(id);
    }

    /// <summary>Gives the effects that are still playing back to their pool.</summary>
    public void ReleaseEffects() => cachedEffect.ReleaseAll();

    protected override void OnFirstFrame() => Prepare();

    protected override void OnDestroyed() => ReleaseEffects();

    // Also called on first use, since a character may die in the frame in which it arrived.
    private void Prepare()
    {
        if (filterId is not null) return;
        filterId = IdsWhere(cut => cut.bodyPart != BodyPartHint.None);
        foreach (var cut in boomParam) RagdollManager.SetPhysical(cut.collider, cut.rigidbody, false);
        if (Config.Instance is not { } config) return;
        rp = new(
            config.GetFrictionRandom(), config.GetAngleFrictionRandom(), config.GetSpeedRandom(), config.GetAngleSpeedRandom());
    }

    private void Draw(int boomId, int num, List<int> into)
    {
        Prepare();
        candidates.Clear();
        foreach (int id in filterId!)
            if (id != boomId) candidates.Add(id);
        if (candidates.Count < num) return;
        while (into.Count < num)
        {
            int taken = Global.RandomRange(0, candidates.Count);
            into.Add(candidates[taken]);
            candidates.RemoveAt(taken);
        }
    }

    private List<int> IdsWhere(Func<BoomParams, bool> test) =>
        [.. Enumerable.Range(0, boomParam.Count).Where(id => test(boomParam[id]))];

    private void PlayEffects(BoomParams cut)
    {
        foreach (var particle in cut.particles ?? [])
        {
            var root = particle.particleRoot ?? cut.targetObj.Transform;
            cachedEffect.Add(Effect.HangSpare(particle.ParticleName, root, particle.Pose, cachedEffect.onEffectOver));
        }
    }

    private void Fling(RigidBody body, ForceParams strength)
    {
        body.Drag = RagdollRandomValue.Vary(strength.drag, rp.friction);
        body.AngularDrag = RagdollRandomValue.Vary(strength.angleDrag, rp.angleFriction);
        body.Velocity = RagdollRandomValue.Vary(Transform.TransformDirection(strength.force), rp.speed);
        body.AngularVelocity = RagdollRandomValue.Vary(Transform.TransformDirection(strength.torque), rp.angleSpeed);
    }
}
