using Engine.Animation;

namespace Game.Tests.World;

public sealed class ClipTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_model_gets_one_table_in_which_a_repeated_name_is_reported_and_keeps_its_first_length()
    {
        var player = new SceneObject("Orc").AddComponent<AnimationPlayer>(added => added.Clips =
            [new() { Name = "idle", Length = 2f }, new() { Name = "run", Length = 0.5f }, new() { Name = "idle", Length = 9f }]);
        var table = AniClipLenCfg.Instance.ForModel("orc", player)!;
        Assert.Equal([new("idle", 2f), new("run", 0.5f)], table.ToArray());
        Assert.Equal("idle", table.UniqueAni);
        Assert.EndsWith("动画中存在重复的animState  anima :Orc  animState : idle", Assert.Single(host.TakeErrors()));

        var bare = new SceneObject().AddComponent<AnimationPlayer>();
        Assert.Same(table, AniClipLenCfg.Instance.ForModel("orc", bare));
        Assert.Null(AniClipLenCfg.Instance.ForModel("rock", bare)!.UniqueAni);
    }

    [Fact]
    public void Content_authors_action_lengths_and_curve_clips()
    {
        host.Boot(
            ("clips/rise.json", """
                { "type": "AnimationClip", "curves": { "member": "LocalPosition.Y", "curve": [[0, 0], [2, 4]] } }
                """),
            ("scenes/a.json", """
                { "objects": {
                    "Global": { "Global": { "actionConfig": { "cfg": { "orc": { "attack": 0.8 } } } } },
                    "Lift": { "position": [7, 0, 0], "AnimationPlayer": { "defaultClip": "clips/rise" } } } }
                """));
        Assert.Equal(0.8f, Global.Instance!.GetActionlen("orc")!["attack"]);
        Assert.Null(Global.Instance.GetActionlen("elf"));

        var lift = SceneObject.Find("Lift")!;
        Assert.True(lift.GetComponent<AnimationPlayer>()!.IsPlayingClip("rise"));
        host.StepSeconds(3);
        Assert.Equal(new(7f, 4f, 0f), lift.Transform.Position);
    }

    [Fact]
    public void The_imported_hero_idles_and_slashes_from_its_right_to_its_left()
    {
        host.BootSample("glade");
        var hero = SceneObject.Find("Hero")!;
        var player = hero.GetComponent<AnimationPlayer>()!;
        Assert.True(player["idle"] is { IsPlaying: true, IsLooping: true });
        Assert.Equal(["TrailStop", "TrailStart", "TrailStop"], player["attack"]!.Clip.Events.Select(e => e.Method));

        var weapon = hero.GetComponentsInChildren<Transform>().Single(bone => bone.Name == "Weapon");
        Assert.True(TipAt(0.35f).X > 0.3f);
        Assert.True(TipAt(0.6f).X < -0.3f);

        Vector3 TipAt(float share)
        {
            player.ShowFrame("attack", share);
            return hero.Transform.InverseTransformPoint(weapon.TransformPoint(Vector3.Left));
        }
    }
}
