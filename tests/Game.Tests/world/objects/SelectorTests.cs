/*
 * Tests how selectors pick targets by distance, camp and level, and how they report changes to
 * callbacks and to a script's tables. A hero of camp 0 looks for characters of camp 1 within the
 * template's radius of 5. Tests change a target or the hero, step the engine so that physics and
 * selectors catch up, then compare what was reported. The last test covers the mark that follows a
 * chosen target.
 */
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class SelectorTests : WorldTest
{
    [Fact]
    public void The_nearest_enemy_is_reported_once_for_each_change()
    {
        var hero = Man("hero", camp: 0);
        List<string> reports = [];
        // The tag is the checkTag 7 of the body template. With no target left the id is null,
        // which prints as nothing between the two spaces of "-1  -1".
        hero.BindAtkSelect((type, id, tag) => reports.Add($"{type} {id} {tag}"));
        var first = Man("first", x: 3f);
        Host.Step(3);
        var second = Man("second", x: -3f);
        Host.Step(3);
        // The second enemy is just as near as the first, on the other side, and must not take its
        // place or cause a report.
        Assert.Equal(["2 first 7"], reports);

        // In turn: the second replaces the first, leaves the radius of 5, the first returns, is
        // released, a radius of 25 takes in the second at 20, and its object is destroyed. Each
        // change must add exactly one report.
        Action[] changes =
        [
            () => first.SetAtkable(false), () => second.SetPos(20f, 0f, 0f), () => first.SetAtkable(true),
            () => first.Release(), () => hero.SetAtkSelectRadius(25f), () => second.GetRootGameObj()!.Destroy(),
        ];
        foreach (var change in changes)
        {
            change();
            Host.Step(3);
        }
        Assert.Equal(["2 first 7", "2 second 7", "-1  -1", "2 first 7", "-1  -1", "2 second 7", "-1  -1"], reports);
    }

    [Theory]
    [InlineData(true, "use atk dmg")]
    [InlineData(false, "use dmg atk")]
    public void A_released_model_takes_its_checkees_out_of_the_selectors_in_its_kinds_order(bool built, string order)
    {
        List<string> left = [];
        var (use, atk, dmg) = (Part("use"), Part("atk"), Part("dmg"));
        // Both kinds start with the useable checkees, but furniture then releases atk before dmg
        // and a scene item dmg before atk. Furniture holds an array of useables, an item just one.
        PropInfo info = built
            ? new SceneObject("Piece").AddComponent<FurnitureInfo>(it => (it.useable, it.atkable, it.dmgable) = ([use], atk, dmg))
            : new SceneObject("Item").AddComponent<SceneItemInfo>(it => (it.useable, it.atkable, it.dmgable) = (use, atk, dmg));
        info.Release();
        Assert.Equal(order, string.Join(' ', left));

        Checkee Part(string name) => new SceneObject(name).AddComponent<Checkee>(it => it.onRelease = _ => left.Add(name));
    }

    [Fact]
    public void An_enemy_that_left_while_the_model_was_hidden_is_forgotten()
    {
        var (hero, enemy) = (Man(camp: 0), Man("enemy", x: 3f));
        string? selected = null;
        hero.BindAtkSelect((_, id, _) => selected = id);
        Host.StepUntil(() => selected == "enemy");
        hero.SetVisible(false);
        // Hiding makes the whole object inactive, so the enemy's move from 3 to 30 happens while
        // the hero's selector is switched off.
        Assert.False(hero.GetRootGameObj()!.ActiveSelf);
        enemy.SetPos(30f, 0f, 0f);
        hero.SetVisible(true);
        Host.Step(3);
        Assert.Null(selected);
    }

    /// <summary>
    /// The selecting side has camp 0 and level 3. Level 4 is refused only by the nearest selector
    /// and only when isAtkCamp is true; camps 0 and 2 are refused by both, whatever the level.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, true, true)]
    [InlineData(1, 4, true, false, true)]
    [InlineData(1, 4, false, true, true)]
    [InlineData(0, 0, false, false, false)]
    [InlineData(2, 0, false, false, false)]
    public void Camps_bind_both_attack_selectors_and_levels_only_the_nearest(
        int camp, int level, bool isAtkCamp, bool nearest, bool ranged)
    {
        var own = (SpriteInfo)Man(camp: 0, level: 3, isAtkCamp: isAtkCamp).info!;
        var target = Man(camp: camp, level: level).GetAtkable()!;
        Assert.Equal((nearest, ranged), (own.atkSelector!.IsSelectable(target), own.useSelector!.IsSelectable(target)));
    }

    [Fact]
    public void A_range_selector_keeps_the_scripts_tables_and_fills_new_ones()
    {
        var (hero, other) = (Man(camp: 0), Man("other", x: 3f));
        const string bind =
            "seen, dists, changes = {}, {}, 0; (...):BindUseSelect(seen, dists, function() changes = changes + 1 end)";
        Host.RunLua(bind, hero);
        // The distance is measured to the body: 3 less the radius 0.5.
        Assert.Equal("other 2.50 1", Tables());
        other.SetPos(3.06f, 0f, 0f);
        Assert.Equal("other 2.50 1", Tables());
        // Each move is only 0.06, and the first was not reported. The second is, since the
        // distance is compared with the last one reported: 2.62 against 2.50.
        other.SetPos(3.12f, 0f, 0f);
        Assert.Equal("other 2.62 2", Tables());
        other.SetObjInfo("other", 0, 0, false);
        Assert.Equal("none 3", Tables());
        other.SetObjInfo("other", 1, 0, false);
        Assert.Equal("other 2.62 4", Tables());

        // Binding again hands over new empty tables and sets the count to 0, so the target already
        // in range must be entered and reported anew.
        Host.RunLua(bind, hero);
        Assert.Equal("other 2.62 1", Tables());
        other.SetAtkable(false);
        other.SetAtkable(true);
        // The count is left out here, as going and coming back between two steps may be noticed or
        // not; it is set to 1 next so that later counts are known.
        Assert.StartsWith("other 2.62", Tables());
        Host.RunLua("changes = 1");
        other.Release();
        Assert.Equal("none 2", Tables());

        var third = Man("third", x: 3f);
        Assert.Equal("third 2.50 3", Tables());
        hero.SetVisible(false);
        third.Release();
        hero.SetVisible(true);
        Assert.Equal("none 4", Tables());

        string Tables()
        {
            Host.Step(3);
            // The checkee and its distance share a key in the two tables. Only one entry is read,
            // so the test keeps at most one target in range.
            return Host.RunLua<string>("""
                local key, checkee = next(seen)
                return key and ("%s %.2f %d"):format(checkee.id, dists[key], changes) or "none " .. changes
                """);
        }
    }

    [Fact]
    public void A_mark_fits_its_target_lies_on_the_mesh_and_keeps_its_tint()
    {
        Host.BakeFloor(20f);
        var target = Man();
        target.SetScale(1.6f, 1f, 1f);
        var mark = Await<BasicModel>(done => Locator.LoadBasicModel("mark", AssetType.MODEL_DUMMY, done));
        LuaUtility.MarkFollow(mark, target.GetAtkable(), 0xFF0000FF);
        target.SetPos(2f, 3f, 1f);
        Host.Step();
        Assert.True(mark.IsNear(new Vector3(2f, 0.05f, 1f), 0.01f));
        // The target is stretched along x only, but the mark takes 1.6 on both x and z and keeps
        // its height.
        Assert.Equal(new(1.6f, 1f, 1.6f), mark.GetRootTrans()!.LocalScale);

        LuaUtility.MarkFollow(mark, null, 0);
        // Without a target the mark is hidden, and the colour 0 passed along must not overwrite
        // the red.
        Assert.Equal((false, Color.Red), (mark.IsVisible(), mark.rootModel!.GetComponent<Renderer>()!.Material.Color));
    }
}
