/*
 * Checks animation clips from four sources: built in code, authored as JSON curves, imported from
 * a generated glTF model, and the sample's own hero. The first test needs no scene; the others
 * boot content into the host and look up the resulting player. Poses are read either after
 * simulated time has passed or by asking the player for a frame at a given share of the clip.
 */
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
        // The second idle of 9 s is left out of the table and logged once as an error.
        Assert.Equal([new("idle", 2f), new("run", 0.5f)], table.ToArray());
        Assert.Equal("idle", table.UniqueAni);
        Assert.EndsWith("动画中存在重复的animState  anima :Orc  animState : idle", Assert.Single(host.TakeErrors()));

        var bare = new SceneObject().AddComponent<AnimationPlayer>();
        // The table is kept under the model's name: asking again for "orc" returns the same
        // object, although this player has no clips. A model without clips still gets a table, but
        // with no UniqueAni.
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
        // After 3 s the 2 s curve holds its last value of 4. It drives the height alone, so the
        // authored 7 stays.
        Assert.Equal(new(7f, 4f, 0f), lift.Transform.Position);
    }

    /// <summary>
    /// A quarter of the way to 8 is 2 on a straight line and still 0 with steps. With level
    /// tangents the spline gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625, times 8 = 1.25.
    /// </summary>
    [Theory]
    [InlineData("LINEAR", 2f)]
    [InlineData("STEP", 0f)]
    [InlineData("CUBICSPLINE", 1.25f)]
    public void A_quarter_into_an_imported_slide_of_8_the_node_is_where_its_interpolation_puts_it(string kind, float expected)
    {
        // Two times, then the positions; a spline has a level tangent on either side of each.
        float[] floats = kind == "CUBICSPLINE" ? [0, 2, .. new float[12], 8, 0, 0, 0, 0, 0] : [0, 2, 0, 0, 0, 8, 0, 0];
        // These bytes are the whole buffer: two times in the first 8 bytes, then the vectors,
        // which is why the second accessor starts at offset 8. Its count is the integer division
        // by 3, which drops the two times: 8 / 3 = 2 positions, or 20 / 3 = 6 vectors for the
        // spline, three to a key.
        byte[] bytes = [.. floats.SelectMany(BitConverter.GetBytes)];
        host.Boot(
            ("models/door.gltf", $$"""
                { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }], "nodes": [{ "name": "Leaf" }],
                  "buffers": [{ "byteLength": {{bytes.Length}},
                    "uri": "data:application/octet-stream;base64,{{Convert.ToBase64String(bytes)}}" }],
                  "bufferViews": [{ "buffer": 0, "byteLength": {{bytes.Length}} }],
                  "accessors": [
                    { "bufferView": 0, "componentType": 5126, "type": "SCALAR", "count": 2, "min": [0], "max": [2] },
                    { "bufferView": 0, "byteOffset": 8, "componentType": 5126, "type": "VEC3", "count": {{floats.Length / 3}} }],
                  "animations": [{ "name": "slide", "samplers": [{ "input": 0, "output": 1, "interpolation": "{{kind}}" }],
                    "channels": [{ "sampler": 0, "target": { "node": 0, "path": "translation" } }] }] }
                """),
            ("models/door.gltf.json", """{ "loopingClips": "slide" }"""),
            ("scenes/a.json", """{ "objects": { "Door": { "include": "models/door" } } }"""));
        var player = SceneObject.Find("Door")!.GetComponent<AnimationPlayer>()!;
        Assert.True(player["slide"]!.IsLooping);
        player.ShowFrame("slide", 0.25f);
        // The X axis is mirrored on import, hence the minus sign.
        Assert.Equal(-expected, SceneObject.Find("Door/Leaf")!.Transform.Position.X, 3);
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

        // Gives the weapon's tip in the hero's own space, so the way he faces in the scene does
        // not matter and positive X is his right. The tip is taken as the point one unit to the
        // left in the weapon bone's space.
        Vector3 TipAt(float share)
        {
            player.ShowFrame("attack", share);
            return hero.Transform.InverseTransformPoint(weapon.TransformPoint(Vector3.Left));
        }
    }
}
