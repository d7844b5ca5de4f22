/*
 * Checks the working parts of a level: trigger volumes, drop places, turrets and swapped pieces of
 * a model. Each test builds its own small hierarchy, mostly with Child, and takes Host and Man
 * from the base class. Volumes, drops and turrets are driven through Lua's U table, while the
 * replacement is called directly, since its test follows which object comes back and what its skin
 * is bound to.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class LevelPartTests : WorldTest
{
    [Fact]
    public void A_volume_reports_entries_and_exits_until_it_is_disabled()
    {
        var volume = new SceneObject().AddComponent<EventTriggerComponent>(made => made.triggerID = 3);
        volume.SceneObject.AddComponent<SphereCollider>().IsTrigger = true;
        var manager = new SceneObject().AddComponent<EventTriggerManager>(made => made.monsterTriggers = [volume]);
        var man = Man(x: 5f);
        man.GetRootGameObj()!.AddComponent<SphereCollider>();
        Host.RunLua("""
            heard = ""
            local function note(word) return function(trigger, id) heard = heard .. word .. trigger .. id end end
            U.RegisterMonsterTriggers(..., note(" in "), note(" out "))
            U.RegisterPlayerTriggers(..., nil, nil)
            """, manager);

        // The first visit reports one entry and one exit. Switching the volume off and on then
        // drops its listeners, so the second visit must add nothing to heard.
        for (int visit = 0; visit < 2; visit++)
        {
            foreach (float x in (float[])[0f, 5f])
            {
                man.SetPos(x, 0f, 0f);
                Host.Step();
            }
            volume.Enabled = false;
            volume.Enabled = true;
        }
        Assert.Equal(" in 3man out 3man", Host.RunLua<string>("return heard"));
    }

    /// <summary>
    /// The manager has two places: 2 is the second child, while 0 and 3 lie just outside the range
    /// and must be refused with the model left where it was.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_drop_goes_with_its_holder_to_a_place_counted_from_one(int place, bool exists)
    {
        var manager = new SceneObject().AddComponent<mapPlaceManager>(made => made.randomPosRoot = made.Transform);
        var (_, second, model) = (Child(manager.Transform, "1"), Child(manager.Transform, "2"),
            Child(Child(null, "Holder"), "Model"));
        Assert.Equal(exists, Host.RunLua<bool>("return U.PlaceDropItem(...)", manager, model, place));
        // It is the model's parent, the holder, that is hung under the place, hence the two steps
        // up.
        Assert.Equal(exists, model.Parent!.Parent == second);

        // Removal hides the model alone; its holder stays active.
        Host.RunLua("U.RemoveDropItem(...)", manager, model);
        Assert.Equal((false, true), (model.SceneObject.ActiveSelf, model.Parent.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The roll is the bearing of the point, measured from +Z towards +X: (0, -5) gives 180 and (5,
    /// 0) gives 90. The point's height of 3 must not tilt the part.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 180f)]
    [InlineData(5f, 0f, 90f)]
    public void A_turret_turns_its_parts_to_a_point(float x, float z, float roll)
    {
        var turret = new SceneObject().AddComponent<RotateGoArray>(made => made.RotateGroup = [Child(made.Transform, "Gun")]);
        Host.RunLua("local turret, x, z = ...; U.BunkerLookAt(turret, { x = x, y = 3, z = z })", turret.Transform, x, z);
        Assert.True(Quaternion.Angle(Quaternion.Euler(-90f, 0f, roll), turret.RotateGroup[0].LocalRotation) < 0.1f);
    }

    [Fact]
    public void A_replacement_is_bound_by_bone_name_and_gives_everything_back()
    {
        var (hips, hair, wig) = (Child(null, "Hips"), new SceneObject("Hair"), new SceneObject("Wig"));
        var model = new SceneObject().AddComponent<Replacement>(made => (made.boneRoot, made.originals) = (hips, [hair]));
        Transform[] own = [Child(wig.Transform, "Hips"), Child(wig.Transform, "Tail")];
        var skin = wig.AddComponent<SkinnedMeshRenderer>(made => (made.Bones, made.RootBone) = (own, own[0]));

        model.Replace(0, wig);
        // Hips has a namesake in the model's skeleton and is swapped for it; Tail has none, so its
        // slot becomes null.
        Assert.Equal([hips, null], skin.Bones);
        Assert.Equal((false, hips), (hair.ActiveSelf, wig.Transform.Parent));
        // There is no slot 6, so null comes back; slot 0 returns the very wig that was put in,
        // with its own bones restored.
        Assert.Null(model.ReplaceToDefault(6));
        Assert.Same(wig, model.ReplaceToDefault(0));
        Assert.Equal((true, own[0]), (hair.ActiveSelf, skin.RootBone));
        // A null replacement is refused with a logged error, which TakeErrors collects.
        model.Replace(0, null);
        Assert.Contains("use null gameobj to replace", Assert.Single(Host.TakeErrors()));

        // The wig is taken off the hips first, so that the child count below shows only what the
        // helper attaches.
        wig.Transform.SetParent(null);
        var helper = model.SceneObject.AddComponent<ReplaceHelper>(made => made.newPart = wig);
        helper.Modify();
        Assert.Equal((false, 1), (hair.ActiveSelf, hips.ChildCount));
        helper.Clear();
        Host.Step();
        Assert.Equal((true, 0), (hair.ActiveSelf, hips.ChildCount));
    }

    private static Transform Child(Transform? parent, string name) => SceneObject.Create<Transform>(name, parent).Transform;
}
