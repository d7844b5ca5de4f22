/*
 * Tests the map displays: world markers that swap sprites, a radar of interface items that turns
 * with the camera, and a minimap camera that draws into a texture. Marker and Radar build the
 * objects with fixed scales and sprites, and the expected numbers follow from those. SetYaw
 * supplies the global camera rig, and it has to run before anything that reads the camera's
 * direction.
 */
using Engine.Canvas;
using Engine.Particles;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public sealed class RadarTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();
    private readonly UiSprite dot = new(new Texture(8, 6)) { Name = "dot" }, skull = new(new Texture(4, 4)) { Name = "skull" };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Markers_stack_by_layer_and_by_turn_until_they_are_reset()
    {
        var wall = RadarController.MinimapDepthLayer.WALL;
        // Each layer has its own base height and its own count, and each further marker lies 0.001
        // lower. The player's marker in between therefore does not disturb the walls: the last is
        // the third of its layer, at -5.002.
        RadarController[] markers = [Marker(wall), Marker(wall), Marker(RadarController.MinimapDepthLayer.PLAYER), Marker(wall)];
        Assert.Equal([-5f, -5.001f, -1f, -5.002f], markers.Select(marker => marker.Transform.LocalPosition.Y));

        host.RunLua("U.ResetRadar(); U.InitRadar(...)", markers[3]);
        Assert.Equal(-5f, markers[3].Transform.LocalPosition.Y);
        // A controller on an object with neither a sprite renderer nor looks switches its object
        // off.
        Assert.False(new SceneObject().AddComponent<RadarController>().SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_marker_changes_only_to_a_look_that_it_has_and_follows_the_body_once_dead()
    {
        var marker = Marker(RadarController.MinimapDepthLayer.ENEMY);
        marker.deathRoot = new SceneObject { Transform = { Position = new(3f, 1f, 4f) } }.Transform;
        // The marker has no look for "opened", so it keeps its dot. The change to dead arrives
        // while it is hidden and is dropped: showing it again brings back the dot at its old
        // place.
        host.RunLua("U.ChangeRadar_Opened(...); U.SetRadarVisible(..., false); U.ChangeRadar_Death(...)", marker);
        marker.SetRadarVisible(true);
        host.Step();
        Assert.Equal(("dot", 0f), (marker.cachedSpriteRender!.Sprite!.Name, marker.Transform.Position.X));

        host.RunLua("U.ChangeRadar_Death(...)", marker);
        host.Step();
        // Once the change is accepted the marker takes its position from deathRoot instead of its
        // own object.
        Assert.Equal(("skull", marker.deathRoot.Position), (marker.cachedSpriteRender.Sprite.Name, marker.Transform.Position));
    }

    /// <summary>
    /// The item at (2, 3) times the multiplier of 4 lands on (8, 12). A yaw of 90 turns that a
    /// quarter anticlockwise, to (-12, 8).
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 12f)]
    [InlineData(90f, -12f, 8f)]
    public void The_radar_turns_its_items_and_its_border_with_the_camera(float yaw, float x, float y)
    {
        var radar = Radar(yaw);
        var item = (RectTransform)radar.AddRadar(7, 2f, 3f, "dot");
        host.RunLua("U.RadarManagerRotatePlayerIcon(..., -1, 0); U.RadarManagerInitBorderRot(..., 100, 50, 10, -10)", radar);

        Assert.Equal(0f, Vector2.Distance(new(x, y), item.AnchoredPosition), 0.01f);
        // The item takes its size from the texture of the sprite, which is 8 by 6.
        Assert.Equal(new(8f, 6f), item.SizeDelta);
        AssertTurned(yaw, item);
        AssertTurned(270f + yaw, radar.playerTrans);
        AssertTurned(yaw, radar.borderRoot);
        // The border's size is 100 x 2 + 6 = 206 by 50 x 2 + 6 = 106. Its position is scaled by 2
        // without the 6, and it does not change with the yaw because the root above it turns
        // instead.
        Assert.Equal((new(206f, 106f), new(20f, -20f)), (radar.borderImage.SizeDelta, radar.borderImage.AnchoredPosition));
    }

    [Fact]
    public void Radar_items_are_parked_and_reused_and_a_repeated_id_leaves_none_behind()
    {
        var radar = Radar(0f);
        var first = radar.AddRadar(7, 0f, 0f, "dot");
        // Adding an id that is in use parks its item and takes it out again, so the same transform
        // returns. A sprite name that is not cached clears the picture and does not keep the old
        // one.
        Assert.Same(first, radar.AddRadar(7, 1f, 0f, "no such sprite"));
        Assert.Null(first.GetComponent<Image>()!.Sprite);

        radar.RemoveRadar(7);
        // Moving an id that has been removed does nothing; in particular it must not bring the
        // parked item back into view.
        radar.MoveRadarPos(7, 1f, 1f, 0f, 0f);
        Assert.False(first.SceneObject.ActiveInHierarchy);
        // The first new id gets the parked item under its old name, and only the second needs a
        // new one.
        Assert.Equal(["Radar_1", "Radar_2"], [radar.AddRadar(8, 0f, 0f, "dot").Name, radar.AddRadar(9, 0f, 0f, "dot").Name]);

        radar.DestroyRadarItems();
        Assert.Empty(radar.GetComponentsInChildren<RadarItem>());
    }

    [Fact]
    public void The_minimap_hangs_above_its_target_facing_as_the_camera_does_and_frees_its_picture()
    {
        SetYaw(90f);
        var (camera, image) = (new SceneObject().AddComponent<Camera>(), host.AddUi<RawImage>(host.CreateCanvas(), default));
        var minimap = new SceneObject().AddComponent<MiniMapRenderer>(map =>
            (map.miniMapCamera, map.renderImg) = (camera, image));
        minimap.SetFollowTarget(new SceneObject { Transform = { Position = new(3f, 1f, 4f) } }.Transform);
        minimap.SetCameraYRot();
        host.Step();
        // The camera hangs ten units above the target, whose own height is 1. With a yaw of 90 the
        // top of its picture points along +X.
        Assert.Equal(new(3f, 11f, 4f), camera.Transform.Position);
        Assert.Equal(1f, camera.Transform.Up.X, 0.001f);

        var picture = image.Texture!;
        Assert.Same(picture, camera.TargetTexture);
        minimap.DestroyNow();
        // The image and the camera share one texture, so destroying the minimap must clear both
        // references as well as destroy the texture.
        Assert.Equal((false, null, null), (picture.IsAlive, image.Texture, camera.TargetTexture));
    }

    /// <summary>
    /// Comparing the difference of angles makes full turns equal: 270 + 90 = 360 matches an icon
    /// that reports 0.
    /// </summary>
    private static void AssertTurned(float degrees, Transform icon) =>
        Assert.Equal(0f, Maths.DeltaAngle(degrees, icon.LocalEulerAngles.Z), 0.01f);

    private static void SetYaw(float yaw) => new SceneObject().AddComponent<Global>().MainCameraFollow =
        new SceneObject().AddComponent<CameraFollow>(rig => rig.yRot = yaw);

    private RadarController Marker(RadarController.MinimapDepthLayer layer) =>
        new SceneObject().AddComponent<SpriteRenderer>().SceneObject.AddComponent<RadarController>(marker =>
        {
            marker.DepthLayer = layer;
            // Only these two looks exist, so a test can ask for any other to see that it is
            // refused.
            marker.radarSpriteType = new() { [RadarSpriteType.NORMAL] = dot, [RadarSpriteType.DEATH] = skull };
        });

    private RadarManager Radar(float yaw)
    {
        SetYaw(yaw);
        // The radar finds sprites by name in this cache, and "dot" is the one name that it knows
        // here.
        new SceneObject().AddComponent<CommonResMgr>().CacheSprite([dot]);
        var root = SceneObject.Create<RectTransform>("Radar", host.CreateCanvas());
        var parked = Child().SceneObject;
        // The parking root is inactive, so the template and whatever is parked beneath it stay
        // hidden without being switched off themselves.
        parked.SetActive(false);
        var template = SceneObject.Create<RectTransform>("Template", parked.Transform).AddComponent<RadarItem>();
        (template.rectTrans, template.icon) = ((RectTransform)template.Transform, template.SceneObject.AddComponent<Image>());
        return root.AddComponent<RadarManager>(radar =>
        {
            (radar.template, radar.unUsedRoot) = (template, parked.Transform);
            (radar.playerTrans, radar.borderRoot, radar.borderImage) = (Child(), Child(), Child());
            (radar.multiply, radar.borderMultiply, radar.borderOffset) = (4f, 2f, 6f);
        });

        RectTransform Child() => (RectTransform)SceneObject.Create<RectTransform>("Child", root.Transform).Transform;
    }
}
