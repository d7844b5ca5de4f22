/*
 * Checks the pieces that take part in fights, using a turret loaded through the locator. One test
 * follows its choice of a target and its line of sight, the other its clip, its radar marker and
 * an effect on its mount. Selection and loading take time, so the tests step the host until the
 * result shows.
 */
using Game.Tests.World;

namespace Game.Tests;

public sealed class FightingPieceTests : WorldTest
{
    [Fact]
    public void A_piece_finds_an_enemy_and_reaches_it_until_an_obstacle_is_in_the_way()
    {
        var turret = Turret();
        var enemy = Man("enemy", x: 3f, camp: 3, isAtkCamp: true);
        string? target = null;
        turret.SetObjInfo("turret", camp: 1, elementLv: 0, isAtkCamp: true);
        turret.BindAtkSelect((_, id, _) => target = id);
        Host.StepUntil(() => target == "enemy");
        Assert.True(turret.CanSee(10f, enemy));
        Assert.True(turret.CanSkillReachTarget(enemy, 10f, out _, out _, out _));

        Wall(1.5f);
        Assert.False(turret.CanSee(10f, enemy));
        Assert.False(turret.CanSkillReachPos(3f, 0f, 0f, 10f, out float x, out _, out _));
        // When the way is blocked, the out values give the point where it was stopped: the wall at
        // 1.5, not the goal at 3.
        Assert.Equal(1.5f, x, 0.01f);

        // The enemy stands 3 units away, outside the new radius of 1. Losing it is reported
        // through the same callback, with a null id.
        turret.SetAtkSelectRadius(1f);
        Host.StepUntil(() => target is null);
    }

    [Fact]
    public void A_piece_shows_the_end_of_a_clip_and_its_marker_and_takes_its_mounted_effects_with_it()
    {
        var turret = Turret();
        var lid = turret.GetMount(0)!;
        // The turret has no mount 1, so the lookup falls back to its root.
        Assert.Same(turret.GetRootTrans(), turret.GetMount(1));
        Assert.Equal(0.5f, turret.PlayAniAtLastFrame("half"));
        Host.Step();
        Assert.Equal(2f, lid.LocalPosition.Y);

        var marker = turret.TheInfo!.radarCtrl!;
        turret.SetRadarVisible(false);
        RadarController.Reset();
        turret.InitRadar();
        Assert.Equal((true, -4f), (marker.SceneObject.ActiveSelf, marker.Transform.LocalPosition.Y));

        turret.PlayEffectAtMount("spark", 0, mounted: true);
        Host.StepUntil(() => lid.ChildCount == 1);
        turret.Release();
        Assert.Equal(0, lid.ChildCount);
    }

    private FurnitureItem Turret() => Await<FurnitureItem>(done => Locator.LoadFurnitureItem("turret", 0, done));
}
