/*
 * Exercises scene items and the small components around them: clips, the robot's effects, rotation
 * from scripts and taps on the world map. Items come from the box template, whose clips raise the
 * child Lid from height 1 to 2, so the height of Lid tells which frame is shown. Some calls go
 * through Lua, to cover the script's way in as well as the result in the scene.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class SceneItemTests : WorldTest
{
    [Fact]
    public void An_item_shows_either_end_of_a_clip_and_its_body_is_the_damageable_checkee()
    {
        var box = Await<SceneItem>(done => Locator.LoadSceneItem("box", done));
        var lid = box.GetRootTrans()!.Find("Lid")!;
        // The template gives the item a damageable checkee only, so the attackable one is null and
        // the body falls to the other. The default clip is the first in the template's list.
        Assert.Equal(("loop", null, box.GetDmgable()), (box.GetDefaultAnim(), box.GetAtkable(), box.GetBodyCheckee()));

        // The value returned is the length of the clip, 0.5 seconds, while the pose is read from
        // Lid after stepping.
        Assert.Equal(0.5f, box.PlayAniAtLastFrame("half"));
        Host.Step(2);
        Assert.Equal(2f, lid.LocalPosition.Y);
        box.RevertAnim("half");
        Host.Step(2);
        Assert.Equal(1f, lid.LocalPosition.Y);

        // A clip that is missing or has an empty name gives the length 0 and throws nothing.
        Assert.Equal((0f, 0f), (box.PlayAni("absent"), box.PlayAni("")));
        Assert.Equal("anim is Null!", Host.Log.Last().Message);
    }

    [Fact]
    public void A_built_in_items_speed_is_a_factor_of_its_duration()
    {
        var box = Await<SceneItem>(done => Locator.LoadSceneItem("box", done)).GetRootTrans()!;
        Host.RunLua("U.BuildInPlayAnim(..., nil, 0.5)", box);
        Host.Step(25);
        // Lid at 1.5 is halfway through a clip that runs from 1 to 2.
        Assert.Equal(1.5f, box.Find("Lid")!.LocalPosition.Y, 0.001f);
        Assert.True(Host.RunLua<bool>("return U.BuildInItemIsPlaying(...)", box));

        // The end pose is set at once: no step is taken before Lid is read at 2, and the item does
        // not count as playing.
        Assert.False(Host.RunLua<bool>("U.SetBuildInPlayAtEnd(..., 'half', true) return U.BuildInItemIsPlaying(...)", box));
        Assert.Equal(2f, box.Find("Lid")!.LocalPosition.Y);
    }

    [Fact]
    public void A_robot_shows_one_random_group_at_a_time_while_it_is_active()
    {
        SceneObject[] groups = [new("A"), new("B")];
        var robot = new SceneObject().AddComponent<RobotHelp>(help => (help.randomParticles, help.randomTime) = (groups, 0.01f));
        robot.EnableEffect(false);
        Assert.DoesNotContain(groups, group => group.ActiveSelf);

        robot.EnableEffect(true);
        // The choice is random, so the number of steps is unknown and each group is awaited in
        // turn. The loop ends just when B shows, which is when A must be hidden.
        foreach (var awaited in groups) Host.StepUntil(() => awaited.ActiveSelf);
        Assert.False(groups[0].ActiveSelf);
    }

    [Fact]
    public void A_robot_glows_in_a_material_of_its_own_and_its_burst_ends_by_itself()
    {
        var shared = new Material("Lit");
        var body = Stage.Add(Primitives.Cube, Vector3.Zero, shared);
        var burst = new SceneObject("Burst").AddComponent<ParticleLife>(life => life._particleTime = 0.1f);
        // Switched off first, so that finding it active later proves that PlayUpEffect turned it
        // on.
        burst.SceneObject.SetActive(false);
        body.SceneObject.AddComponent<RobotHelp>(
            help => (help.robotRender, help.emissionColor, help.upLevelParticle) = (body, Color.Red, burst));

        Host.RunLua("local robot = U.GetRobotHelp(...); robot:SetEmissionColor(true); robot:PlayUpEffect()", body.SceneObject);
        Assert.Equal(Color.Red, body.Material.GetColor("_EmissionColor"));
        // The glow must not be written to the shared material, or whatever else uses that material
        // would glow too.
        Assert.NotSame(shared, body.Material);
        Assert.True(burst.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2);
        Assert.False(burst.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_script_turns_an_item_by_angles_or_by_a_quaternion()
    {
        var box = Await<SceneItem>(done => Locator.LoadSceneItem("box", done));
        Host.RunLua("(...):SetRot({ x = 0, y = 90, z = 0 }, false)", box);
        Assert.Equal(1f, box.GetForward().X, 0.001f);
        // The key w makes the table a quaternion, here a half turn about y. It replaces the
        // earlier 90 degrees: added to them, it would leave the forward axis along x.
        Host.RunLua("(...):SetRot({ x = 0, y = 1, z = 0, w = 0 }, false)", box);
        Assert.Equal(-1f, box.GetForward().Z, 0.001f);
    }

    [Fact]
    public void A_tap_names_the_world_map_object_under_it_unless_the_interface_is_in_the_way()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new(0f, 0f, -5f);
        new SceneObject("Global").AddComponent<Global>().SetMainCamera(camera.SceneObject);
        new SceneObject("Harbour") { Layer = Const.LAYER_WORLDMAP_SCENEITEM }.AddComponent<BoxCollider>();
        List<string> tapped = [];
        var click = new SceneObject().AddComponent<SceneItemClick>(added => added.onSceneClicked = tapped.Add);
        click.EnableSceneClick(true);

        Host.Click(camera.PixelSize / 2f);
        // A click in the corner misses the box in the middle of the view and must report nothing.
        Host.Click(Vector2.One);
        var cover = Host.AddUi<Engine.Canvas.Image>(Host.CreateCanvas(), new(0f, 0f, 5000f, 5000f));
        Host.Step();
        Host.Click(camera.PixelSize / 2f);
        // With the cover gone, only the destroyed click component can explain why the last click
        // stays silent.
        cover.SceneObject.DestroyNow();
        click.DestroyNow();
        Host.Click(camera.PixelSize / 2f);
        Assert.Equal(["Harbour"], tapped);
    }
}
