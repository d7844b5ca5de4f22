/*
 * Checks the on-screen guidance of a HUD: an arrow drawn between two elements, and indicators at
 * the screen edge for targets out of view. xUnit makes a new instance for each test, so the host
 * field gives each one its own scene, built from the JSON below and released by Dispose. A test
 * acts through C# or through Lua run by the host, advances simulated time with Step or
 * StepSeconds, and then reads places, colours and active flags. Hiding, edge placement and the
 * removal of arrows are checked after a step, so the order of acting, stepping and asserting
 * matters.
 */
using Engine.Canvas;
using Engine.Rendering;
using Engine.Tweens;
using Game.UI;

namespace Game.Tests.Ui;

public sealed class GuideArrowTests : IDisposable
{
    private readonly HudHost host = new(
        ui: """
            "From": { "rect": {} }, "To": { "rect": { "position": [-60, 80] } },
            "Arrows": {
              "rect": "Stretch", "HintArrow": { "template": "Plain", "arrowTemplate": ["Plain", "Dead"] },
              "children": { "Plain": { "active": false, "Image": {} }, "Dead": { "active": false, "Image": {} } },
            },
            "Hints": {
              "rect": "Stretch", "HintManager": { "hintTemp": "Hint", "hintOffset": [0.05, 0.95, 0.05, 0.95] },
              "children": { "Hint": { "Image": {} } },
            },
            """,
        top: """
            "Guide": {
              "rect": "Stretch", "active": false,
              "GuideArrow": { "dirArrow": "Line", "handImg": "Hand", "arrowOffset": 10, "arrowTiling": 20 },
              "children": { "Line": { "RawImage": { "material": { "shader": "UI" } } }, "Hand": { "Image": {} } },
            },
            """);

    private HintArrow Arrows => host.Find<HintArrow>("Arrows");

    private HintManager Hints => host.Find<HintManager>("Hints");

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_arrow_joins_two_elements_and_its_hand_slides_again_and_again()
    {
        var guide = host.Find<GuideArrow>("Guide");
        var (line, hand) = (host.Find<RawImage>("Guide/Line"), host.Find<Image>("Guide/Hand"));
        // The first call runs the other way, from To to From. The checks below hold only if the
        // second call replaces both of its ends.
        host.RunLua("local guide, from, to = ...; U.ShowDirArrow(guide, to, from); U.ShowDirArrow(guide, from, to, 30)",
            guide, host.Find<Transform>("From"), host.Find<Transform>("To"));
        // To lies 100 units from From, along (-0.6, 0.8). An offset of 10 at both ends leaves a
        // line of 100 - 20 = 80 that begins at 10 * (-0.6, 0.8) = (-6, 8). A tiling of 20 then
        // gives 80 / 20 = 4 repeats, with a negative sign.
        Assert.Equal((-6f, 8f), host.PlaceOf(line));
        Assert.True(Vector3.Distance(new(-0.6f, 0.8f, 0f), line.Transform.Right) < 0.001f);
        Assert.Equal(80f, line.RectTransform.SizeDelta.X, 0.1f);
        Assert.Equal(-4f, line.Material!.GetTextureScale(PropertyId.MainTexture).X, 0.01f);

        // The hand must still reach (-60, 80) with this element gone, so its slide cannot rely on
        // a live end point.
        host.Find<Transform>("To").SceneObject.Destroy();
        host.StepSeconds(2.9);
        Assert.Equal(((-60f, 80f), true), (host.PlaceOf(hand), hand.Color.A < 0.1f));
        // At 2.9 + 0.14 = 3.04 s a new round has begun: the hand is opaque and back near the
        // start.
        host.StepSeconds(0.14);
        Assert.Equal((true, 1f), (host.PlaceOf(hand).Y < 8f, hand.Color.A));

        guide.HideGuideArrow();
        host.Step();
        Assert.Equal((0, false), (Tweening.ActiveCount, guide.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_hand_ends_with_a_destroyed_arrow()
    {
        var guide = host.Find<GuideArrow>("Guide");
        (guide.StartPos, guide.EndPos) = (host.Find<Transform>("From"), host.Find<Transform>("To"));
        guide.TestPlayAnim();
        host.Step();
        // Without this check the final zero would also pass if the animation had not started.
        Assert.NotEqual(0, Tweening.ActiveCount);
        guide.SceneObject.Destroy();
        host.StepSeconds(4);
        Assert.Equal(0, Tweening.ActiveCount);
    }

    // The ranges are 0.05 to 0.95 of the screen: 576 to either side, and 324 up and down.
    [Theory]
    [InlineData(1280f, 0f, 576f, 0f)]
    [InlineData(0f, -720f, 0f, -324f)]
    [InlineData(-1280f, 720f, -407.3f, 229.1f)]
    public void Both_indicators_stand_at_the_edge_and_point_at_the_target(float x, float y, float edgeX, float edgeY)
    {
        var target = host.AddTarget(x, y);
        // Dividing by 1280 and 720 takes out the aspect ratio. For (-1280, 720) this gives
        // (-0.707, 0.707), and scaling by 576 and 324 gives (-407.3, 229.1): a point on an
        // ellipse, not the corner of the range.
        var towards = Vector3.Normalize(new(x / 1280f, y / 720f, 0f));
        Arrows.AddHintArrow(target);
        var image = Hints.AddHintItem(1, Hints.Transform).GetComponent<Image>()!;
        Assert.True(Hints.PositionHint(image, target));
        host.Step();

        var arrow = Arrows.GetComponentInChildren<Image>()!;
        Assert.Equal([(edgeX, edgeY), (edgeX, edgeY)], [host.PlaceOf(arrow), host.PlaceOf(image)]);
        Assert.True(Vector3.Distance(towards, arrow.Transform.Forward) < 0.001f);
        Assert.Equal(0f, arrow.Transform.Up.Z, 0.001f);
        Assert.True(Vector3.Distance(towards, image.Transform.Up) < 0.001f);

        // 600 is beyond the indicators' edge at 576 but within the half width of 640, so the
        // target counts as in view and both must hide.
        target.Position = new(600f, 0f, 0f);
        host.Step();
        Assert.False(Hints.PositionHint(image, target));
        Assert.False(arrow.SceneObject.ActiveSelf || image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_target_has_one_arrow_which_can_be_removed_after_the_target_is_gone()
    {
        var target = host.AddTarget(2000f, 0f);
        host.RunLua("local arrows, t = ...; U.AddHintArrow(arrows, t, -1); U.AddHintArrow(arrows, t, 1)",
            Arrows, target);
        // A null target must add nothing, or the single arrow expected below would have company.
        Arrows.AddHintArrow(null);
        target.SceneObject.Destroy();
        host.Step(3);
        Assert.StartsWith("Dead", Assert.Single(Arrows.GetComponentsInChildren<Image>()).Name);

        host.RunLua("local arrows, t = ...; U.RemoveHintArrow(arrows, t); U.RemoveHintArrow(arrows, t)", Arrows, target);
        // Removal takes effect at the next step, so the arrow is still found here. The second
        // removal must do no harm.
        Assert.Single(Arrows.GetComponentsInChildren<Image>());
        host.Step();
        Assert.Empty(Arrows.GetComponentsInChildren<Image>());
    }

    [Fact]
    public void An_owner_keeps_its_indicator_and_a_parked_one_is_reused()
    {
        var first = Hints.AddHintItem(1, Hints.Transform);
        Assert.Same(first, Hints.AddHintItem(1, Hints.Transform));
        Hints.RemoveHintItem(1);
        Hints.RemoveHintItem(1);
        // Owner 2 gets the parked item and owner 3 a new one. Had the repeated removal parked the
        // item twice, both owners would share HintItem_1.
        Assert.Equal(["HintItem_1", "HintItem_2"], [Hints.AddHintItem(2, null).Name, Hints.AddHintItem(3, Hints.Transform).Name]);
    }
}
