/*
 * Checks how far skills and sight reach in a physics scene of characters, whose bodies have the
 * radius 0.5, and walls across the x axis. Each test places them with the helpers of WorldTest,
 * asks a caster or an area function, and compares end points, distances or the ids found.
 */
namespace Game.Tests.World;

public sealed class ReachTests : WorldTest
{
    /// <summary>
    /// A range of -1 sets no limit, so that skill ends at the target at 12. A target at 0.4 has the
    /// caster within its body and is reached despite a wall at 0.1.
    /// </summary>
    [Theory]
    [InlineData(12f, 5f, 50f, true, 5f)]
    [InlineData(12f, -1f, 50f, true, 12f)]
    [InlineData(12f, 5f, 3f, false, 3f)]
    [InlineData(12f, 5f, 6f, true, 5f)]
    [InlineData(0.4f, 5f, 0.1f, true, 0.4f)]
    public void A_skill_ends_at_its_target_its_range_or_a_wall(float targetX, float range, float wallX, bool clear, float endX)
    {
        var (caster, target) = (Man(), Man(x: targetX));
        // From height 5 the wall, which spans heights -1 to 1, must still stop the skill, and the
        // end point must lie at height 0.
        caster.SetPos(0f, 5f, 0f);
        Wall(wallX);
        Assert.Equal(clear, caster.CanSkillReachTarget(target, range, out float x, out float y, out _));
        Assert.Equal(endX, x, 0.001f);
        Assert.Equal(0f, y);
        Assert.Equal(targetX < 0.5f ? 0f : targetX - 0.5f, LuaUtility.GetReachDist(caster, target.GetAtkable()));
    }

    [Fact]
    public void Bodies_stop_a_skill_that_does_not_go_through_and_a_hit_on_the_target_counts_as_reaching_it()
    {
        var (caster, near, far) = (Man(), Man(z: 3f), Man(z: 6f));
        caster.GetSkillReach(8f, out _, out _, out float stopped, through: false);
        caster.GetSkillReach(8f, out _, out _, out float through, through: true);
        Assert.Equal((2.5f, 8f), (float.Round(stopped, 2), through));

        // The body at 3 is itself the hit and so counts as reached, but it blocks the one at 6.
        Assert.Equal([true, false], new[] { near, far }.Select(target =>
            caster.CanSkillReachTarget(target.GetAtkable(), Const.ATK_SKILL_CHECK_LAYER_MASK, 8f, out _, out _, out _)));
    }

    [Fact]
    public void Sight_is_examined_only_as_far_as_its_range()
    {
        var (watcher, target) = (Man(), Man(x: 3f));
        Wall(2.2f);
        // A range of 2 ends before the wall at 2.2, so nothing is found in the way, though the
        // target stands at 3.
        Assert.Equal((true, false, false), (watcher.CanSee(2f, target), watcher.CanSee(3f, target), watcher.CanSee(3f, null)));
    }

    [Theory]
    [InlineData("GetSkillCircleSelect(0, 0, 0, 5, mask, found)", "at30 at31 centre")]
    [InlineData("GetSkillFanSelect(0, 0, 0, 5, 1, 0, 60, mask, found)", "at30")]
    [InlineData("GetSkillFanSelect(0, 0, 0, 5, 1, 0, 180, mask, found)", "at30 at31 centre")]
    public void An_area_takes_what_it_covers_edge_included_unless_a_wall_hides_it(string call, string expected)
    {
        // A fan of 60 degrees covers 30 to each side, so the body at 30 lies on the edge and the
        // one at 31 outside.
        foreach (int bearing in (int[])[30, 31])
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(bearing));
            Man($"at{bearing}", 2f * cos, 2f * sin);
        }
        Man("centre");
        Man("hidden", x: 4f);
        // This body begins at 5.5, beyond the radius 5.
        Man("far", z: 6f);
        Wall(3f);
        Assert.Equal(expected, Host.RunLua<string>($$"""
            local mask, found, ids = 1 << 24, {}, {}
            Host.Game.Utility.{{call}}
            for id, kind in pairs(found) do ids[#ids + 1] = kind == Host.Game.EntityType.MONSTER and id end
            table.sort(ids)
            return table.concat(ids, " ")
            """));
    }
}
