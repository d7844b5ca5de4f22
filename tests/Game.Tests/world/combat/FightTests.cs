/*
 * Plays the wilds screen through clicks, keys and Lua snippets, then reads the outcome from the
 * game's own state. Run, Holds and Until put Prelude before their source, so snippets can name
 * stage, actors, bag, hero and gear. Names assigned without local, such as goblin, hits and edge,
 * are Lua globals and last from one snippet to the next. FaceFirstGoblin must therefore run before
 * a snippet that mentions goblin.
 */
using Engine.Input;

namespace Game.Tests.World;

/// <summary>The sample's fight, played through its buttons and keys.</summary>
public sealed class FightTests : IDisposable
{
    /// <summary>
    /// The blank last line ends the text with a line break, so the appended source starts on a line
    /// of its own.
    /// </summary>
    private const string Prelude = """
        local stage, actors, bag = require("screens/wilds").stage, require "world/actors", require "game/bag"
        local hero, gear = stage.hero, require "world/gear"

        """;

    private readonly SampleHost host = new("wilds");

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_click_fights_a_goblin_to_the_end_and_its_loot_reaches_the_bag()
    {
        FaceFirstGoblin();
        host.Click(host.RunLua<Component>(Prelude + "return stage.actions.slash"));
        Until("goblin.dead");
        Until("bag.count('wood') == 3 and bag.count('gold') == 2");
        Until("goblin.scope.closed");
        Assert.Equal(0, SkillSelectorManager.Instance!.UsedCount);
    }

    [Theory]
    [InlineData(Key.Digit1, "blast")]
    [InlineData(Key.Digit2, "dash")]
    [InlineData(Key.Digit3, "bolt")]
    [InlineData(Key.Digit4, "hurl")]
    public void Each_skill_hits_once_cools_down_and_leaves_nothing_behind(Key key, string skill)
    {
        FaceFirstGoblin();
        // With 1000 health the goblin outlives the skill, so a second hit would be counted and not
        // lost to its death.
        Run("goblin.health, hits = 1000, 0");
        Run("actors.hurt:listen(hero.scope, function(who) hits = hits + (who == goblin and 1 or 0) end)");
        host.PressKeys(key);
        host.StepSeconds(1);
        // This press falls within the cooldown and must do nothing: 2.4 s after the first press
        // there is still just one hit.
        host.PressKeys(key);
        host.StepSeconds(1.4);
        Assert.Equal(1, host.RunLua<int>("return hits"));
        Assert.True(Holds($"goblin.last_blow == require('skills').{skill} and not hero.busy"));

        // The goblin goes first, so that nothing it still holds is counted as left behind by the
        // skill.
        Run("goblin:remove()");
        host.StepSeconds(1.5);
        Assert.Single(SceneObject.FindAll<Throwable>());
        Assert.Empty(SceneObject.FindAll<OnTime>());
        Assert.Equal(0, SkillSelectorManager.Instance!.UsedCount);
    }

    [Fact]
    public void A_potion_heals_the_wounded_and_a_fallen_hero_wakes_at_the_camp()
    {
        FaceFirstGoblin();
        Run("bag.add('potion', 1); hero.health = 20");
        host.PressKeys(Key.Digit5);
        Until("hero.health > 60 and bag.count('potion') == 0");

        // No blow is ordered here; the hero stands close to the goblin, which has to strike him
        // down.
        Run("hero.health = 1");
        Until("hero.dead");
        Until("not hero.dead");
        Assert.True(Holds("hero.health == 100 and hero:distance(stage.level.hero.x, stage.level.hero.z) < 1"));
        // Waking is not enough: the hero must also obey the keys again and walk away from the
        // camp.
        InputQueue.KeyDown(Key.W);
        Until("hero:distance(stage.level.hero.x, stage.level.hero.z) > 2");
    }

    [Fact]
    public void A_dash_stops_at_the_edge_of_the_land()
    {
        // Walking against the edge for 2 s finds where the land ends. The hero is then set 3 m
        // back and turned towards it, and the dash may end at most 0.5 m beyond that mark or 1 m
        // short of it.
        Run("hero.obj:SetPos(0, 0.2, -33.5)");
        InputQueue.KeyDown(Key.S);
        host.StepSeconds(2);
        InputQueue.KeyUp(Key.S);
        Run("local at = hero.obj:GetPos(); edge = at.z; hero.obj:SetPos(at.x, at.y, at.z + 3); hero.obj:SetRot(0, 180, 0)");
        host.PressKeys(Key.Digit2);
        host.StepSeconds(1);
        Assert.InRange(host.RunLua<float>(Prelude + "return hero.obj:GetPos().z - edge"), -0.5f, 1f);
    }

    [Fact]
    public void The_grove_springs_its_ambush_once_and_the_guide_line_moves_on_from_an_opened_chest()
    {
        Run("local chest = stage.level.chests[1]; hero.obj:SetPos(chest.x, 0, chest.z - 1.3)");
        Until("stage.goal == stage.level.chests[2]");
        Assert.Equal(-24.4f, SceneObject.FindAll<GuideLine>().Single().targetEffect.Position.X, 0.01f);

        int before = SceneObject.FindAll<SpriteInfo>().Count;
        // In, out and in again: the second entry must add nobody, so the count grows by four and
        // not by eight.
        foreach (int z in (int[])[15, 9, 15])
        {
            Run($"hero.untouchable = true; hero.obj:SetPos(24, 0.2, {z})");
            host.StepSeconds(2);
        }
        Assert.Equal(before + 4, SceneObject.FindAll<SpriteInfo>().Count);
    }

    private void FaceFirstGoblin()
    {
        Run("""
            local post = stage.level.monsters[1]
            for _, actor in pairs(actors.all) do if actor.post == post then goblin = actor end end
            gear.wear("sword")
            hero.obj:SetPos(post.x - 1, 0.2, post.z - 4)
            """);
        // The goblin must be the target and the sword's own mount in the hand before a blow is
        // struck, and both may take some frames.
        Until("stage.target == goblin and hero.obj:GetWeaponFireMount().Name == 'Tip'");
    }

    private void Run(string source) => host.RunLua(Prelude + source);

    private bool Holds(string condition) => host.RunLua<bool>($"{Prelude}return {condition}");

    /// <summary>
    /// Gives up after 600 frames, so a condition that is never met fails the test and does not hang
    /// it.
    /// </summary>
    private void Until(string condition) => host.StepUntil(() => Holds(condition), maxFrames: 600);
}
