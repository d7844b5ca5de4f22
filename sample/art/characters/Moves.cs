/*
 * Builds a character's animation clips in code. All makes one Rig for the model, and each clip is
 * a function from seconds to a Pose that Rig.Record samples. Idle and Stride work their poses out
 * from sine waves and repeat after one phase; the other clips list key poses, and Keyed blends
 * from each to the next. Those start and end on the ready pose, where idle also begins, so they
 * can follow one another without a jump.
 */
using Engine.Tweens;

namespace Outpost.Art;

/// <summary>The characters' clips. Seen from above only turns and wide arcs read, so every move is larger than life.</summary>
internal static class Moves
{
    /// <summary>
    /// Keyed starts from this pose and Idle(0) equals it. The keyed moves mostly copy it with
    /// changes, so a new number here also shifts the parts that they leave alone.
    /// </summary>
    private static readonly Pose ready = new(
        Shift: new(0f, -0.035f, 0f), Hips: new(0f, 10f, 0f), Chest: new(3f, -2f, 0f), Head: default,
        Right: new(68f, 22f, 0.84f, 104f), Left: new(78f, 10f, 0.88f),
        RightFoot: new(0.05f, 0f, -0.08f, 0f), LeftFoot: new(-0.05f, 0f, 0.07f, 0f));

    public static IEnumerable<ModelClip> All(ModelNode model)
    {
        var rig = new Rig(model);
        // Time is divided by the clip's own length, so the phase runs from 0 to 1 and the last key
        // matches the first. Change both numbers together, or the loop jumps.
        ModelClip[] clips =
        [
            rig.Record("idle", 2f, loops: true, time => Idle(time / 2f)),
            rig.Record("walk", 0.8f, loops: true, time => Stride(time / 0.8f, effort: 0f)),
            rig.Record("run", 0.56f, loops: true, time => Stride(time / 0.56f, effort: 1f)),
            Slash(rig), Chop(rig), Flinch(rig), Cast(rig), Throw(rig),
        ];

        // An attack that is cut short never gets to its own stop, so whatever follows it ends the trail.
        foreach (var clip in clips) clip.Events.Insert(0, (0f, "TrailStop"));
        return clips;
    }

    private static Pose Idle(float phase)
    {
        // The second wave trails the first by 0.12 of a cycle. Taking off Wave(-0.12), about
        // -0.68, makes it 0 at phase 0, so that the loop opens on the ready pose.
        float breath = Wave(phase), late = Wave(phase - 0.12f) - Wave(-0.12f);
        return ready with
        {
            Shift = ready.Shift + new Vector3(0f, 0.018f * breath, 0f),
            Chest = ready.Chest + new Vector3(-2.5f * breath, 2f * late, 0f),
            Head = new(-2.5f * late, 5f * breath, 0f),
            Right = ready.Right with { Pitch = ready.Right.Pitch - 4f * late },
            Left = ready.Left with { Pitch = ready.Left.Pitch - 5f * late },
        };
    }

    /// <param name="effort">0 walks, 1 runs.</param>
    private static Pose Stride(float phase, float effort)
    {
        // The body swings once a cycle but bounces twice, once for each step. Walking peaks at
        // phases 0 and 0.5, as the feet pass each other; running at 0.225 and 0.725, when they are
        // almost furthest apart.
        float swing = Wave(phase), bounce = Wave(phase * 2f - float.Lerp(-0.25f, 0.2f, effort));
        // A growing pitch takes the right hand back while the right foot goes forward; the left
        // arm has the opposite sign. Hips and chest twist against each other: walking at swing 1
        // gives -7 + 15, so the chest faces 8 degrees right.
        return new(
            Shift: new(0f, By(-0.035f, -0.03f) + By(0.02f, 0.05f) * bounce, By(0f, 0.04f)),
            Hips: new(By(2f, 9f), By(-7f, -12f) * swing, 0f),
            Chest: new(By(1f, 7f), By(15f, 32f) * swing, By(2f, 3f) * swing),
            Head: new(By(0f, 3f) + 2f * bounce, 3f * swing, 0f),
            Right: new(By(76f, 66f) + By(18f, 32f) * swing, 16f, By(0.88f, 0.76f), By(104f, 120f)),
            Left: new(By(84f, 76f) - By(30f, 62f) * swing, 6f, By(0.9f, 0.74f)),
            RightFoot: Foot(phase), LeftFoot: Foot(phase + 0.5f));

        float By(float walking, float running) => float.Lerp(walking, running, effort);

        // In the air while it travels forward, highest just after it leaves the ground.
        Vector4 Foot(float at)
        {
            // The first wave is positive while the foot moves forward. For walking that is half of
            // the cycle; the 0.35 for running stretches it to about 0.61, so both feet are off the
            // ground for a moment in each step.
            float lift = float.Max(0f, Wave(at + 0.25f) + By(0f, 0.35f)) * (1f - 0.45f * Wave(at));
            // The toes tip down behind the body and up in front, by 6.4 degrees at either end of a
            // walking stride.
            return new(0f, By(0.09f, 0.19f) * lift, By(0.25f, 0.36f) * Wave(at) - By(0f, 0.03f),
                By(-16f, -45f) * Wave(at) * (0.4f + lift));
        }
    }

    /// <summary>A level sweep from right to left.</summary>
    private static ModelClip Slash(Rig rig)
    {
        // Hip and chest yaw add up, so the body coils 68 degrees to the right here and unwinds to
        // 64 on the left in the next pose.
        var coiled = ready with
        {
            Shift = new(0.03f, -0.08f, -0.06f), Hips = new(-3f, 32f, 0f), Chest = new(-4f, 36f, 0f), Head = new(0f, 18f, 0f),
            Right = new(-22f, 62f, 0.8f, 62f, 70f), Left = new(25f, -5f, 0.85f), LeftFoot = new(-0.05f, 0.07f, 0.12f, -10f),
        };
        var through = ready with
        {
            Shift = new(-0.02f, -0.13f, 0.18f), Hips = new(9f, -26f, 0f), Chest = new(6f, -38f, 0f), Head = new(4f, -14f, 0f),
            Right = new(-2f, -38f, 1f, -8f, 85f), Left = new(105f, -20f, 0.8f),
            RightFoot = new(0.05f, 0.03f, -0.12f, 28f), LeftFoot = new(-0.08f, 0f, 0.36f, 0f),
        };
        var spent = through with { Chest = new(8f, -46f, 0f), Right = new(10f, -48f, 0.92f, -14f, 80f) };
        // Key times count from the clip's start and must rise; the last one is the clip's length.
        // The trail opens as the coil ends and closes just after the swing is spent.
        return Keyed(rig, "attack", (0.17f, coiled, Ease.OutQuad), (0.31f, through, Ease.InOutSine), (0.4f, spent, Ease.OutQuad),
            (0.64f, ready, Ease.InOutSine)).WithTrail(0.17f, 0.42f);
    }

    /// <summary>A hop and a blow from overhead.</summary>
    private static ModelClip Chop(Rig rig)
    {
        var crouched = ready with
        {
            Shift = new(0f, -0.15f, -0.03f), Chest = new(12f, 14f, 0f), Right = new(10f, 25f, 0.7f, 90f),
        };
        // The feet rise further than the hips, 0.42 and 0.52 against 0.3, so the legs tuck up.
        var aloft = new Pose(
            Shift: new(0f, 0.3f, 0.06f), Hips: new(-8f, 14f, 0f), Chest: new(-16f, 14f, 0f), Head: new(-14f, 0f, 0f),
            Right: new(-98f, 0f, 0.95f, 62f), Left: new(-10f, 40f, 0.9f),
            RightFoot: new(0.04f, 0.42f, -0.16f, 45f), LeftFoot: new(-0.04f, 0.52f, 0.2f, 10f));
        var landed = new Pose(
            Shift: new(0f, -0.2f, 0.22f), Hips: new(16f, -12f, 0f), Chest: new(18f, -16f, 0f), Head: new(14f, 0f, 0f),
            Right: new(-6f, -6f, 1f, 10f), Left: new(115f, -25f, 0.9f),
            RightFoot: new(0.07f, 0.03f, -0.08f, 30f), LeftFoot: new(-0.08f, 0f, 0.4f, 0f));
        return Keyed(rig, "attack2", (0.1f, crouched, Ease.OutQuad), (0.3f, aloft, Ease.OutQuad), (0.43f, landed, Ease.InQuad),
            (0.56f, landed with { Shift = new(0f, -0.17f, 0.21f) }, Ease.OutQuad),
            (0.8f, ready, Ease.InOutSine)).WithTrail(0.3f, 0.56f);
    }

    private static ModelClip Flinch(Rig rig)
    {
        var struck = ready with
        {
            Shift = new(0f, -0.06f, -0.17f), Hips = new(-10f, 20f, 0f), Chest = new(-18f, 8f, 5f), Head = new(-30f, 14f, 8f),
            Right = new(35f, 55f, 0.9f, 80f), Left = new(20f, 45f, 0.9f), LeftFoot = new(-0.05f, 0.1f, 0.12f, -30f),
        };
        var doubled = ready with { Shift = new(0f, -0.1f, -0.09f), Chest = new(12f, 0f, 0f), Head = new(12f, 0f, 0f) };
        return Keyed(rig, "hit", (0.07f, struck, Ease.OutQuad), (0.24f, doubled, Ease.InOutSine), (0.4f, ready, Ease.InOutSine));
    }

    /// <summary>Gathers with both arms up and wide, then thrusts the left hand forward.</summary>
    private static ModelClip Cast(Rig rig)
    {
        var gathered = ready with
        {
            Shift = new(0f, 0.02f, -0.05f), Hips = new(-4f, -8f, 0f), Chest = new(-14f, -14f, 0f), Head = new(-22f, 0f, 0f),
            Right = new(-35f, 60f, 0.95f, 55f), Left = new(-45f, 60f, 0.95f),
        };
        var thrust = ready with
        {
            Shift = new(0f, -0.13f, 0.14f), Hips = new(8f, 24f, 0f), Chest = new(6f, 24f, 0f), Head = new(4f, 6f, 0f),
            Right = new(85f, 35f, 0.9f, 60f), Left = new(-10f, 25f, 1f), LeftFoot = new(-0.04f, 0f, 0.32f, 0f),
        };
        return Keyed(rig, "cast", (0.34f, gathered, Ease.InOutSine), (0.46f, thrust, Ease.InQuad),
            (0.66f, thrust with { Shift = new(0f, -0.11f, 0.11f) }, Ease.OutQuad), (0.9f, ready, Ease.InOutSine));
    }

    /// <summary>Overarm with the left hand, since the right one holds the weapon.</summary>
    private static ModelClip Throw(Rig rig)
    {
        // Hips and chest turn 62 degrees left together, which draws the throwing shoulder back.
        // The lifted right foot comes down 0.33 ahead in the next pose.
        var wound = ready with
        {
            Shift = new(-0.03f, -0.04f, -0.1f), Hips = new(-8f, -30f, 0f), Chest = new(-12f, -32f, 0f), Head = new(-8f, -14f, 0f),
            Right = new(20f, 15f, 0.9f, 70f), Left = new(-50f, 75f, 0.9f), RightFoot = new(0.04f, 0.16f, 0.16f, -10f),
        };
        var released = ready with
        {
            Shift = new(0f, -0.12f, 0.17f), Hips = new(12f, 22f, 0f), Chest = new(14f, 28f, 0f), Head = new(6f, 8f, 0f),
            Right = new(95f, 15f, 0.85f), Left = new(-20f, 15f, 1f),
            RightFoot = new(0.06f, 0f, 0.33f, 0f), LeftFoot = new(-0.05f, 0.06f, -0.1f, 35f),
        };
        return Keyed(rig, "throw", (0.23f, wound, Ease.OutQuad), (0.34f, released, Ease.InQuad),
            (0.46f, released with { Left = new(30f, -15f, 0.95f) }, Ease.OutQuad), (0.7f, ready, Ease.InOutSine));
    }

    /// <summary>A clip from the ready pose through keys, each with the ease that leads to it.</summary>
    private static ModelClip Keyed(Rig rig, string name, params (float Time, Pose Pose, Ease Ease)[] keys) =>
        rig.Record(name, keys[^1].Time, loops: false, time =>
        {
            var (start, from) = (0f, ready);
            foreach (var (end, to, ease) in keys)
            {
                // In the attack, 0.24 lies halfway between the keys at 0.17 and 0.31, so the ease
                // gets 0.5 between coiled and through. At the clip's full length no key ends
                // later, and the loop falls through to the last pose.
                if (time < end) return Pose.Lerp(from, to, ease.Evaluate(Maths.InverseLerp(start, end, time)));
                (start, from) = (end, to);
            }
            return from;
        });

    private static ModelClip WithTrail(this ModelClip clip, float from, float to)
    {
        clip.Events.AddRange((from, "TrailStart"), (to, "TrailStop"));
        return clip;
    }

    /// <summary>
    /// A sine with a period of 1: 0 at phase 0, 1 at 0.25 and -1 at 0.75.
    /// </summary>
    private static float Wave(float phase) => float.SinPi(2f * phase);
}
