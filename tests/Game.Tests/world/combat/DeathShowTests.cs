/*
 * Kills bipeds at random or to order and checks that ragdolls and cut limbs hold together, come to
 * rest and return to the pool whole. The constructor empties the arena and seeds the random
 * source. Spawn then loads a sprite through the Lua loader and records in restLengths how far each
 * jointed bone lies from what may hold it. FaultsOf measures later frames against those lengths,
 * so a sprite it checks must have come from Spawn. The tests pass time by stepping the host, and
 * their figures hang on the show's clock, which freezes the bodies at 5 s.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.World;

/// <summary>The sample's bipeds, as the packer has set them up, on the level floor of the battle's arena.</summary>
public sealed class DeathShowTests : IDisposable
{
    /// <summary>
    /// The random deaths index this with i % 4, so twenty victims are five of each kind; a fifth
    /// kind would not be drawn until that 4 is raised too.
    /// </summary>
    private static readonly string[] kinds = ["goblin", "skeleton", "ogre", "hero"];

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's host or rest lengths.
    /// </summary>
    private readonly SampleHost host = new("battle 2");

    // From each bone to what it may hang on: its parent's body, or a cut piece.
    private readonly Dictionary<(BodyParts, string), float> restLengths = [];

    public DeathShowTests()
    {
        host.Step(5);
        host.RunLua("for _, actor in pairs(require('world/actors').all) do actor:remove() end");
        // Animations, waits, regions, powers and directions are drawn from this source, so a fixed
        // seed lets a failing round be run again.
        Global.InitRandom(7);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Faults are gathered over all ten rounds and asserted once at the end, so a failure shows the
    /// total and the first twelve instead of stopping at one.
    /// </summary>
    [Fact]
    public void Of_200_random_deaths_none_explodes_tears_sinks_or_twitches()
    {
        List<string> faults = [];
        for (int round = 0; round < 10; round++)
        {
            // Five columns and four rows, 4 m apart: for i = 7 the integer division gives row 1,
            // so x = 2 * 4 - 8 = 0, z = -4 - 10 = -14, and the kind is the hero.
            var victims =
                Enumerable.Range(0, 20).Select(i => Spawn(kinds[i % 4], new(i % 5 * 4f - 8f, 0f, i / 5 * -4f - 10f))).ToList();
            foreach (var victim in victims)
                victim.PlayAni(((string[])["idle", "run", "attack", "attack2"])[Global.RandomRange(0, 4)]);
            // The integer upper bound is exclusive, as the index drawn above for four animations
            // needs, so death comes 2 to 13 frames into the animation and meets many poses.
            host.Step(Global.RandomRange(2, 14));
            victims.ForEach(Kill);

            // 4.7 s and then 0.2 s bring the show to about 4.9 s, just short of the freeze. The
            // bodies must therefore have come to rest by themselves, not because they were made
            // kinematic.
            Watch(4.7f);
            var poses =
                victims.SelectMany(Bones).Select(bone => (bone, bone.transform.Position, bone.transform.Rotation)).ToList();
            Watch(0.2f);
            foreach (var (bone, position, rotation) in poses)
            {
                float shift = Vector3.Distance(position, bone.transform.Position),
                    turn = Quaternion.Angle(rotation, bone.transform.Rotation);
                if (shift > 0.02f || turn > 5f) faults.Add($"{bone.bodyPart} still moves, by {shift} and {turn} degrees");
            }
            // This carries the show past 5 s, where each bone must have turned kinematic.
            host.StepSeconds(0.2);
            Assert.All(victims.SelectMany(Bones), bone => Assert.True(bone.rigidBody!.IsKinematic));
            victims.ForEach(victim => victim.Release());

            // Checks after every single step, so a tear that heals again is still caught; one that
            // lasts is counted once for each frame.
            void Watch(float seconds)
            {
                for (float time = 0f; time < seconds; time += Clock.DeltaTime)
                {
                    host.Step();
                    faults.AddRange(victims.SelectMany(FaultsOf));
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults: {string.Join("; ", faults.Take(12))}");
    }

    [Fact]
    public void Killed_cut_and_pooled_100_times_it_is_whole_each_time_and_nothing_leaks()
    {
        var sprite = Spawn("skeleton", Vector3.Zero);
        var model = sprite.GetRootTrans()!;
        // The search returns the model's own transform first. It is skipped here, which is why the
        // count below expects one more than parts holds.
        var parts = model.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1)
            .Select(part => (part, part.Parent, part.LocalPosition, part.LocalScale)).ToList();

        for (int life = 0; life < 100; life++)
        {
            // A rush, a dash and a mounted effect are left unfinished on purpose, so that Release
            // has something of each to clear away.
            sprite.RushTo(9f, 0f, 0f, 1f, null);
            sprite.AttachDash(1f, null);
            sprite.PlayEffectAtMount("heal", 0, mounted: true);
            sprite.Alive(false);
            sprite.Dismember(life % 3 + 1, life % 3, life % 5, 1f, 0f, 0f);
            // The sprite is released 0 to 39 frames after the cut, from the very same frame to
            // well into the show.
            host.Step(life % 40);
            sprite.Release();

            // The recorded parts belong to this one model, so other sprites are handed back until
            // the pool returns it; the loop ends only if Release really pools the model.
            Sprite next;
            while ((next = Spawn("skeleton", Vector3.Zero)).GetRootTrans() != model) next.Release();
            sprite = next;
            // One life in ten runs for 30 frames, so that something left over from the last life
            // has time to show itself.
            host.Step(life % 10 == 3 ? 30 : 1);
            Assert.Equal(parts.Count + 1, model.GetComponentsInChildren<Transform>(includeInactive: true).Count);
            foreach (var (part, parent, position, scale) in parts)
            {
                Assert.Same(parent, part.Parent);
                Assert.True(Vector3.Distance(scale, part.LocalScale) < 1e-3f, part.Name);
                Assert.True(
                    Vector3.Distance(position, part.LocalPosition) < (part.Name == "Bip001 Pelvis" ? 0.1f : 1e-3f), part.Name);
            }
            Assert.All(model.GetComponentsInChildren<RigidBody>(true), body => Assert.True(body.IsKinematic));
            // The first bone is the root of the ragdoll and has no joint to compare.
            Assert.All(Bones(sprite).Skip(1), bone => Assert.Same(bone.jointConnectBody, bone.constraintJoint!.ConnectedBody));
            Assert.Empty(SceneObject.FindAll<OnTime>());
            Assert.Equal(0, SkillSelectorManager.Instance!.UsedCount);
        }
    }

    /// <summary>
    /// The first show is cut off at 3 s. Were its clock still running, its report would come about
    /// 1 s into the second show and its freeze about 2 s in, and the checks at 3.9 s and 4.9 s
    /// would fail.
    /// </summary>
    [Fact]
    public void A_show_after_one_that_was_cut_short_completes_and_freezes_by_its_own_clock()
    {
        var sprite = Spawn("goblin", Vector3.Zero);
        List<Vector3> reports = [];
        sprite.BindFollowCallback((x, y, z) => reports.Add(new(x, y, z)), null, null);
        sprite.Alive(false);
        sprite.Ragdoll(2, 0, 1f, 0f, 0f);
        host.StepSeconds(3);
        sprite.RecoverFromDeathShow();

        sprite.Ragdoll(2, 2, 0f, 0f, -1f);
        sprite.Dismember(1, 0, 0, 0f, 0f, 1f);
        var chest = Bones(sprite)[(int)BodyParts.Chest];
        host.StepSeconds(3.9);
        Assert.Empty(reports);
        host.StepSeconds(1);
        // The ragdoll was pushed towards -Z and the cut towards +Z, so the place reported must be
        // that of the body.
        Assert.True(Assert.Single(reports).Z < -1f);
        Assert.False(chest.rigidBody!.IsKinematic);
        Assert.Equal("Weapon", Assert.Single(Info(sprite).dismemberment!.LimbRoot!.Children.ToArray()).Name);
        host.StepSeconds(0.2);
        Assert.True(chest.rigidBody.IsKinematic);
    }

    // Dropped from 150 m, it is still in the air when its show freezes at 5 s; the settling takes the last second.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ragdoll_in_the_air_falls_under_gravity_until_it_freezes(bool stoppedInTheAir)
    {
        var sprite = Spawn("goblin", new(0f, 150f, 0f));
        host.Step();
        sprite.Alive(false);
        sprite.Ragdoll(2, 0, 1f, 0f, 0f);
        var pelvis = Bones(sprite)[0];
        host.StepSeconds(3.9);
        // Taking all speed away just before the last second tells a body that still falls under
        // gravity from one that merely keeps its old speed.
        if (stoppedInTheAir)
            foreach (var bone in Bones(sprite)) (bone.rigidBody!.Velocity, bone.rigidBody.AngularVelocity) = (default, default);

        host.StepSeconds(0.2);
        float before = pelvis.transform.Position.Y;
        host.StepSeconds(0.8);
        Assert.False(pelvis.rigidBody!.IsKinematic);

        // From rest at 3.9 s, by hand: 9.81 / 2 x (1.0² - 0.2²) = 4.7 m; falling from 150 m it is much more.
        Assert.True(before - pelvis.transform.Position.Y > 4f, $"fell only {before - pelvis.transform.Position.Y} m");
    }

    [Fact]
    public void Cuts_skip_what_is_off_or_unknown_and_a_limb_hangs_from_its_piece()
    {
        var sprite = Spawn("ogre", Vector3.Zero);
        var cuts = Info(sprite).dismemberment!;
        // Besides part 0 the ogre has six parts to offer, 2 to 7. Asking for seven yields an empty
        // list, not a shorter one.
        cuts.FindOtherDismemberId(0, 7, out var tooMany);
        cuts.FindOtherDismemberId(0, 6, out var all);
        Assert.Empty(tooMany);
        Assert.Equal([2, 3, 4, 5, 6, 7], all.Order());
        Assert.Equal(-1, cuts.FindBoomPart(9));

        // The repeated 5 must cut once, while 9 and -1 match no part and are passed over.
        cuts.Dismember([5, 5, 9, -1], 99);
        Assert.Equal("Cut_RB", Assert.Single(cuts.LimbRoot!.Children.ToArray()).Name);
        Assert.Same(cuts.boomParam[5].rigidbody, Bones(sprite)[(int)BodyParts.RightElbow].constraintJoint!.ConnectedBody);
        cuts.Crush(0);
        // Recovery must put the piece back under its own bone even after a crush.
        cuts.ReCoverDefault();
        Assert.Equal(0, cuts.LimbRoot.ChildCount);
        Assert.Equal("Bip001 R UpperArm", cuts.boomParam[5].targetObj.Transform.Parent!.Name);
    }

    private static SpriteInfo Info(Sprite sprite) => (SpriteInfo)sprite.info!;

    private static RagdollManager.BodyPartInfo[] Bones(Sprite sprite) => Info(sprite).ragdollManager!.m_BodyParts;

    private static void Kill(Sprite victim)
    {
        // SinCos gives the sine first, so x and z form a level unit vector: an angle of 0 pushes
        // along +Z.
        var (x, z) = float.SinCos(Global.RandomRange(0f, float.Tau));
        int region = Global.RandomRange(1, 4), power = Global.RandomRange(0, 3);
        victim.Alive(false);
        if (Global.Random() < 0.5f) victim.Ragdoll(region, power, x, 0f, z);
        else victim.Dismember(region, power, Global.RandomRange(0, 4), x, 0f, z);
    }

    private IEnumerable<string> FaultsOf(Sprite victim)
    {
        foreach (var bone in Bones(victim))
        {
            var position = bone.transform.Position;
            // The comparison is negated so that a position of NaN, for which every comparison is
            // false, counts as a fault too.
            if (!(Vector3.Distance(position, victim.GetPos()) < 14f)) yield return $"{bone.bodyPart} flew to {position}";
            if (bone.collider!.Bounds.Center.Y < Terrain.Active!.SampleHeight(position) - 0.03f)
                yield return $"{bone.bodyPart} sank";
            // A bone with no joint, or whose joint holds no body, has nothing to tear from.
            if (bone.constraintJoint?.ConnectedBody?.Transform is not { } holder) continue;
            // The lookup throws if a bone hangs from a holder that Spawn did not record, so a
            // wrong connection fails the test as well.
            float stretch =
                Vector3.Distance(position, holder.Position) - restLengths[(bone.bodyPart, holder.Name)] * victim.hScale;
            if (float.Abs(stretch) > 0.08f) yield return $"{bone.bodyPart} tore by {stretch}";
        }
    }

    private Sprite Spawn(string kind, Vector3 position)
    {
        Sprite? sprite = null;
        LuaUtility.LoadSprite(kind, EntityType.MONSTER, loaded => sprite = loaded);
        // The sprite arrives through a callback, so the host is stepped until it has come.
        host.StepUntil(() => sprite is not null);
        // Measured before the scale is set, since FaultsOf multiplies by hScale: 0.3 m at rest is
        // expected as 0.45 m on an ogre. The key leaves out the kind and TryAdd keeps the first
        // value, so the kinds must share their proportions.
        foreach (var bone in Bones(sprite!).Skip(1))
            foreach (var holder in (Transform[])[bone.orig_parent!, bone.jointConnectBody!.Transform])
                restLengths.TryAdd((bone.bodyPart, holder.Name), Vector3.Distance(bone.transform.Position, holder.Position));

        float scale = kind == "ogre" ? 1.5f : 1f;
        sprite!.SetScale(scale, scale, scale);
        sprite.SetPos(position);
        return sprite;
    }
}
