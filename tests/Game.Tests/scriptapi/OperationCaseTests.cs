/*
 * Runs script operations in the started wilds sample and checks their effect on the C# side. Most
 * cases are rows of a Lua call and a condition; Check makes new targets for a row, runs the call
 * behind the Prelude, lets half a second pass and then evaluates the condition. The game itself is
 * shared by the rows of one table, so changes to global state carry over to later rows and their
 * order matters. The navigation, platform and console tests drive the host directly.
 */
using Engine.Canvas;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.ScriptApi;

/// <summary>
/// The operations that do more than forward and that the sample has no use for, each called from Lua in the running wilds.
/// </summary>
public sealed class OperationCaseTests : IDisposable
{
    /// <summary>
    /// The names are bound by position, so their order must match the arguments in Check. done
    /// renames a, which lets a condition see that a callback ran. The blank line at the end puts
    /// the call on a line of its own.
    /// </summary>
    private const string Prelude = """
        local a, b, image, text, grid, cube = ...
        local stage = require("screens/wilds").stage
        local function done() a.Name = "done" end

        """;

    private readonly SampleHost host = new("wilds");
    /// <summary>
    /// These stay null until MakeTargets runs, so a test that does not go through Check must call
    /// it first.
    /// </summary>
    private Transform a = null!, b = null!;
    private Image image = null!;
    private Text text = null!;
    private GridLayoutGroup grid = null!;
    private MeshRenderer cube = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The image starts out red, so an alpha of 0.25 must leave (1, 0, 0), and gray replaces it
    /// with 0.5 in each channel. The sprite row also covers the child image made in MakeTargets.
    /// The top padding is the third number, hence 3. Only the image is given a CanvasGroup, so the
    /// same call on the text checks that a missing group is no error. Hiding the UI roots comes
    /// last because nothing shows them again.
    /// </summary>
    [Fact]
    public void Widget_operations_reach_their_components() => Check(
        ("U.ImgSetAlpha(image, 0.25)", () => image.Color == new Color(1f, 0f, 0f, 0.25f)),
        ("U.ZarvSetAlpha(text, 0.5)", () => text.Color.A == 0.5f),
        ("U.ImgColorGray(image, true)", () => image.Color == new Color(0.5f, 0.5f, 0.5f)),
        ("U.ImgSetTalentLineSprite(image, 'wood', false)",
            () => image.GetComponentsInChildren<Image>().All(i => i.Sprite?.Name == "wood")),
        ("U.TextSetSize(text, 31)", () => text.FontSize == 31),
        ("U.SetLayoutPadding(grid, 1, 2, 3, 4); U.SetLayoutCelSize(grid, 30, 40)",
            () => (grid.Padding.Top, grid.CellSize.Y) == (3, 40f)),
        ("U.SetGridLayoutChildAlignment(grid, 8)", () => grid.ChildAlignment == Alignment.LowerRight),
        ("U.SetCanvasGroupAlpha(image, 0.5); U.SetCanvasGroupAlpha(text, 0.5)",
            () => image.GetComponent<CanvasGroup>()!.Alpha == 0.5f),
        ("U.SetAnchorPos(image, 5, 6); U.SetRectTransformSize(image, 7, 8)",
            () => (image.RectTransform.AnchoredPosition, image.RectTransform.SizeDelta)
                == (new Vector2(5, 6), new Vector2(7, 8))),
        ("U.AddCommonRes(image, 0); U.SetCommonResEnable(image, false); U.ClearCommonRes(image)",
            () => image.GetComponentInChildren<CommonRes>(includeInactive: true) is null),
        ("U.MaskInput(true)", () => Global.Instance!.UiTopMask!.ActiveSelf),
        ("U.SetUICanvas(0)",
            () => Global.Instance!.uicanvasRectTransform.GetComponent<UiCanvas>()!.RenderMode == CanvasSpace.Overlay),
        ("U.ShowUI(false)", () => Global.Instance!.uiRoots.All(root => !root.SceneObject.ActiveSelf)));

    /// <summary>
    /// Tweens last 0.3 seconds and are over when the condition is read. With b at (10, 5, 0) as
    /// parent, a world move ends at (1, 2, 3) but a local one at (11, 7, 3). The look-at result is
    /// (1, 0, 0) although b is 5 higher, so the height is left out. In the last row the stopped
    /// move must leave a at the origin.
    /// </summary>
    [Fact]
    public void Tweens_arrive_and_call_back() => Check(
        ("U.TextValueTo(text, 5, 90, 0.3, done)", () => (text.Value, a.Name) == ("90", "done")),
        ("U.AmountValueTo(image, 0, 0.4, 0.3, done)", () => (image.FillAmount, a.Name) == (0.4f, "done")),
        ("U.DoValueFloat(a, 0, 8, 0.3, function(v) U.TransformSetPos(b, v, 0, 0) end)", () => b.Position.X == 8f),
        ("U.DoScale(a, 2, 3, 4, 0.3, done)", () => (a.LocalScale, a.Name) == (new Vector3(2, 3, 4), "done")),
        ("a.Parent = b; U.DoMove(a, 1, 2, 3, 0.3)", () => Near(a.Position, 1, 2, 3)),
        ("a.Parent = b; U.DoLocalMove(a, 1, 2, 3, 0.3)", () => Near(a.Position, 11, 7, 3)),
        ("U.DoLocalMoveY(b, 1, 0.3)", () => Near(b.Position, 10, 1, 0)),
        ("U.DoRectTransformSize(image, 20, 30, 0.3)", () => image.RectTransform.SizeDelta == new Vector2(20, 30)),
        ("U.DoTransformLookat(a.SceneObject, b.SceneObject, 0.3, done)", () => Near(a.Forward, 1, 0, 0) && a.Name == "done"),
        ("U.DoMove(a, 9, 0, 0, 0.3); U.StopTavrel(a)", () => a.Position == Vector3.Zero));

    /// <summary>
    /// Several rows use TransformSetPos to carry numbers from Lua into a position that C# can read.
    /// The distance is the root of 10² + 5² = 125. SetRendererLayer passes over the inactive cube,
    /// which keeps 9, while the SetRenderer row reaches it and leaves a on 0. The camera yaw is put
    /// back for later rows, and the recover row needs the build offset set by the row before it.
    /// The [_, ..] patterns demand at least one element, as All is true for an empty list. The
    /// camera is switched off last because nothing turns it on again.
    /// </summary>
    [Fact]
    public void Transforms_renderers_and_the_camera_obey() => Check(
        ("U.SetTargetObjSiblingIndex(text.Transform, 0)", () => text.Transform.SiblingIndex == 0),
        ("U.TransformSetAnchoredPosition3DPos(text.Transform, 1, 2, 3)",
            () => Near(text.RectTransform.AnchoredPosition3D, 1, 2, 3)),
        ("U.TransformSetPos(a, U.TransformGetScreenPoint(b))",
            () => a.Position == Global.Instance!.UiCamera!.WorldToScreenPoint(b.Position)),
        ("U.Follow3DBy2DFollowTransDelta(text, b, 0, 2, 0)",
            () => Near(text.GetComponent<Follow3DBy2D>()!.GetFollowPos(), 10, 7, 0)),
        ("U.SetRotation(a, 10, 20, 0, true); U.ZRotateTo(a, 30); U.TransformSetPos(b, U.GetLocalEulerAngle(a))",
            () => Near(b.Position, 10, 20, 30)),
        ("assert(math.abs(U.CalculateTransformDist(a, b) - 125 ^ 0.5) < 1e-4)"
            + "; U.ClonePosition(a, b); assert(U.CalculateTransformDist(a, b) == 0)", () => Near(a.Position, 10, 5, 0)),
        ("b.Name = 'Doomed'; U.DestroyGameObject('Doomed'); U.DestroyGameObject('Nothing')", () => !b.IsAlive),
        ("U.ComponenRenderVisible(cube, false)", () => !cube.Enabled),
        ("U.SetRendererLayer(a, 9); cube.SceneObject:SetActive(false); U.SetRendererLayer(a, 4)",
            () => cube.SceneObject.Layer == 9),
        ("cube.SceneObject:SetActive(false); U.SetRenderer(a, 9, false, true)",
            () => (cube.SceneObject.Layer, a.SceneObject.Layer) == (9, 0)),
        ("U.SetGI_RefIntensity(0.25); U.SetFogVisible(false); assert(U.GetGI_RefIntensity() == 0.25 and not U.GetFogVisible())",
            () => (RenderSettings.Current.ReflectionIntensity, RenderSettings.Current.Fog) == (0.25f, false)),
        ("U.SetFogVisible(true); assert(U.GetFogVisible())", () => RenderSettings.Current.Fog),
        ("stage.hero.obj:SetRot(0, -90, 0); U.TransformSetPos(a, U.GetCamAngle(), U.GetFollowCameraRotY(stage.camera), 0)",
            () => Near(a.Position, 90, 0, 0)),
        ("local yaw = stage.camera.yRot; stage.camera.yRot = 25; U.TransformSetPos(a, U.GetFollowCameraRotY(stage.camera), 0, 0)"
            + "; stage.camera.yRot = yaw", () => Near(a.Position, 25, 0, 0)),
        ("U.SetBuildmodelOffset(stage.camera); U.FollowCameraFocusTarget(stage.camera, stage.hero.obj)",
            () => Global.Instance!.MainCameraFollow is { followTarget: null, buildTarget: not null }),
        ("U.RecoverBuildmodelOffset(stage.camera)", () => Global.Instance!.CameraFollowTarget is not null),
        ("U.DebugLightShadow(0)",
            () => SceneObject.FindAll<Light>() is [_, ..] lights && lights.All(light => (int)light.Shadows == 0)),
        ("U.SleepAllRigidbody(); U.DestroyAllRigidbody()",
            () => ObjLocator.Instance!.GetComponentsInChildren<RigidBody>() is [_, ..] bodies
                && bodies.All(body => !body.DetectCollisions && body.SceneObject.Layer == Layers.Find("UI"))),
        ("U.EnableMainCamera(false)", () => !Global.Instance!.MainCamera!.SceneObject.ActiveSelf));

    [Fact]
    public void A_trip_along_the_navigation_mesh_reports_its_steps_and_its_end()
    {
        MakeTargets();
        // The component sits on a, the object that travels, and the two points lie 10 apart along
        // z on the mesh.
        var trip = a.SceneObject.AddComponent<NavTransManager>();
        (a.Position, b.Position) = (new(1, 0, -27), new(1, 0, -17));

        // Steps, Length and Arrived are globals on purpose: locals would be gone when the later
        // scripts read them.
        host.RunLua("""
            local trip, from, to = ...
            Steps, Length = 0, U.NavMgrGetLength(trip, from, to)
            U.NavTransManagerInit(trip, from)
            U.NavTransManagerBindPosNotify(trip, function() Steps = Steps + 1 end)
            U.NavTransManagerBindCompleteNotify(trip, function() Arrived = true end)
            U.NavTransManagerMoveToTargetByTime(trip, from, to, 1, 2)
            U.NavTransManagerEnableTrans(trip, true)
            """, trip, a, b);
        host.StepSeconds(1.5);

        // The straight distance is 10; the upper bound leaves room for a path with slight bends.
        Assert.InRange(host.RunLua<float>("return Length"), 9.9f, 11f);
        Assert.True(host.RunLua<bool>("return Arrived and Steps > 10"));
        // Only the ground plane is compared, so a difference in height between the mesh and b does
        // not count.
        Assert.InRange((a.Position - b.Position).XZ.Length(), 0f, 0.1f);
        host.RunLua("U.NavTransManagerEnableTrans(..., false)", trip);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The time stamp is in milliseconds, hence the division by 1000. A tolerance of one day, 86400
    /// seconds, absorbs a shift by time zone.
    /// </summary>
    [Fact]
    public void The_platform_answers_in_the_forms_that_scripts_expect() => host.RunLua("""
        assert(U.GetRandomId():match("^%x+%-%x+%-%x+%-%x+%-%x+$") and U.GetRandomId() ~= U.GetRandomId())
        assert(math.abs(U.GetTimeStamp() / 1000 - os.time()) < 86400)
        assert(U.GetDeviceInfoNew() == U.GetAndroid10Info() and #U.GetDeviceInfoNew() > 0)
        assert(U.GetAdvertisingId() == nil and U.IsSteamInitialized() == false and U.GetSteamUserId() == nil)
        assert(U.IsStrNull(nil) and U.IsStrNull("") and not U.IsStrNull(" "))
        U.SaveStr("前哨", "note", true)
        assert(U.LoadStr("note", true) == "前哨")
        """);

    [Fact]
    public void The_console_indices_past_the_roots_are_the_world_objects_and_the_application()
    {
        // The count is read from the running scene, so adding a root to the sample does not break
        // the two indices that follow it.
        int roots = Scene.Current.GetRoots().Length;

        Assert.Equal([ObjLocator.Instance!.Transform, App.Instance!.Transform],
            host.RunLua($"return U.DebugGetSpecTransform({roots}), U.DebugGetSpecTransform({roots + 1})"));
    }

    /// <summary>
    /// The tolerance is a distance of 0.01 and covers rounding in angles and tweens.
    /// </summary>
    private static bool Near(Vector3 actual, float x, float y, float z) => Vector3.Distance(actual, new(x, y, z)) < 0.01f;

    // One game serves a whole table, as starting it is the slow part; each case gets fresh targets.
    private void Check(params (string Call, Func<bool> Holds)[] cases)
    {
        foreach (var (call, holds) in cases)
        {
            MakeTargets();
            host.RunLua(Prelude + call, a, b, image, text, grid, cube);
            // The wait must outlast the longest tween in the tables, which takes 0.3 seconds.
            host.StepSeconds(0.5);
            // Passing the call as the message tells which row failed.
            Assert.True(holds(), call);
        }
    }

    /// <summary>
    /// Targets of earlier rows are not destroyed here, so names such as "b" can occur several times
    /// in the scene. That is why the row that destroys by name first renames its target to
    /// "Doomed".
    /// </summary>
    private void MakeTargets()
    {
        (a, b) = (new SceneObject("a").Transform, new SceneObject("b").Transform);
        b.Position = new(10f, 5f, 0f);
        // The cube hangs below a, so operations given a can be checked for reaching a renderer
        // among its children.
        cube = SceneObject.Create<Transform>("cube", a).AddComponent<MeshRenderer>();

        var (canvas, place) = (host.CreateCanvas(), new Rect(0f, 0f, 100f, 100f));
        image = host.AddUi<Image>(canvas, place, made => made.Color = Color.Red);
        image.SceneObject.AddComponent<CanvasGroup>();
        host.AddUi<Image>(image.Transform, place);
        text = host.AddUi<Text>(canvas, place);
        grid = host.AddUi<GridLayoutGroup>(canvas, place);
    }
}
