/*
 * Checks two masks that darken the screen and let clicks reach the buttons under their holes. The
 * constructor finds the mask and the three buttons and makes each button log its name in clicks
 * when it is pressed. A test opens holes from C# or Lua, clicks through the host, and compares
 * that log, the material values or the mesh with what it expects. ClickAll presses the buttons in
 * a fixed order and returns the whole log, which is not cleared during a test.
 */
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class GuideMaskTests : IDisposable
{
    private readonly HudHost host = new(
        ui: """
            "Wide": { "rect": { "position": [-300, 100], "size": [300, 100] }, "Image": {}, "Button": {} },
            "Small": { "rect": { "position": [200, 0], "size": [60, 40] }, "Image": {}, "Button": {} },
            "Other": { "rect": { "position": [0, -200] }, "Image": {}, "Button": {} },
            """,
        top: """
            "Mask": {
              "rect": "Stretch", "active": false,
              "HoleMaskImg": { "material": { "shader": "UI" }, "hole": "Hole", "hint": "Hint", "circleGo": "Ring" },
              "children": { "Hole": {}, "Hint": {}, "Ring": { "active": false } },
            },
            "Plain": { "rect": "Stretch", "active": false, "HoleMask": { "hole": "Hole" }, "children": { "Hole": {} } },
            """);

    private readonly List<string> clicks = [];
    private readonly HoleMaskImg mask;
    private readonly Button wide, small, other;

    public GuideMaskTests()
    {
        (mask, wide, small, other) = (host.Find<HoleMaskImg>("Mask"), Watch("Wide"), Watch("Small"), Watch("Other"));

        Button Watch(string name)
        {
            var button = host.Find<Button>(name);
            button.OnClick.AddListener(() => clicks.Add(name));
            return button;
        }
    }

    private float Radius => mask.Material!.GetFloat("_Radius");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected names follow the order in which ClickAll presses, not the order of the Lua
    /// table. A list of holes wins over a later single hole, so Small stays blocked in the fourth
    /// case. An empty list, or nil after an earlier hole, blocks nothing.
    /// </summary>
    [Theory]
    [InlineData("U.MaskHole(mask, small, false, false, false)", "Small")]
    [InlineData("U.MaskHole(mask, wide.Transform, false, true, true)", "Wide")]
    [InlineData("U.MaskHoles(mask, { a = wide, b = small }, false)", "Wide Small")]
    [InlineData("U.MaskHoles(mask, { a = wide }, false); U.MaskHole(mask, small, false, false, false)", "Wide")]
    [InlineData("U.MaskHoles(mask, {}, false)", "Wide Small Other")]
    [InlineData("U.MaskHole(mask, small, false, false, false); U.MaskHole(mask, nil, false, false, false)", "Wide Small Other")]
    [InlineData("U.MaskHoles(mask, { a = wide }, false); U.MaskHoles(mask, nil, false)", "Wide Small Other")]
    public void Clicks_pass_only_through_the_holes(string script, string reached)
    {
        host.RunLua($"local mask, wide, small = ...; {script}", mask, wide, small);
        Assert.Equal(reached, ClickAll());
    }

    /// <summary>
    /// The highlight is the target's width up to 200, so 300 becomes 200 while 60 stays. Both
    /// closed radii equal half the highlight plus 20: 200 / 2 + 20 = 120 and 60 / 2 + 20 = 50.
    /// </summary>
    [Theory]
    [InlineData("Wide", 200f, 120f)]
    [InlineData("Small", 60f, 50f)]
    public void A_click_beside_the_hole_closes_the_darkness_in_for_a_while(string name, float highlight, float closedRadius)
    {
        var target = host.Find<RectTransform>(name);
        mask.HoleFor(target, isTop: false, follow: true, useAnim: true);
        host.Click(other);
        Assert.Equal(highlight, mask.hint!.SizeDelta.X, 0.1f);
        Assert.Equal(target.AnchoredPosition.X, mask.Material!.GetVector("_Center").X, 0.1f);
        // Read straight after the click, while the darkness has just started to close in. The
        // range leaves room for the time the click itself takes.
        Assert.InRange(Radius, 400f, 419f);

        host.StepSeconds(2.5);
        Assert.Equal(closedRadius, Radius, 0.1f);
        Assert.Equal((1f, true), (mask.Color.A, mask.circleGo!.ActiveSelf));

        host.StepSeconds(0.6);
        // The diagonal of a 1280 by 720 screen is about 1468.6, so a hole of this radius leaves no
        // dark corner.
        Assert.True(Radius > 1468f, "open beyond the diagonal");
        Assert.Equal((0f, false), (mask.Color.A, mask.circleGo.ActiveSelf));
        // The click on Other that set off the animation must have been swallowed by the mask.
        // After the animation the mask still blocks the buttons outside the hole.
        Assert.Equal("", string.Concat(clicks));
        Assert.Equal(name, ClickAll());
    }

    [Fact]
    public void The_hole_can_be_laid_over_a_recorded_rectangle()
    {
        host.RunLua("local mask, small = ...; U.MaskHoles(mask, { only = small }, false)", mask, small);
        // Called without an index, it uses the one recorded rectangle: Small's, at (200, 0) and 60
        // wide.
        mask.ShowHoleByIndex();
        Assert.Equal((200f, 0f), host.PlaceOf(mask.hole!));
        Assert.Equal(60f, mask.hole!.SizeDelta.X, 0.1f);
    }

    [Fact]
    public void The_sixth_quick_click_is_the_way_out()
    {
        // The counter is a Lua global, so that the later scripts can read it.
        host.RunLua("local mask, small = ...; outs = 0; U.BindCancelHole(mask, function() outs = outs + 1 end)", mask);
        mask.HoleFor(small.RectTransform, isTop: false, follow: false);
        ClickQuickly(5);
        // The pause must restart the count. Otherwise these ten clicks would already have passed
        // six, and the check for zero below would fail.
        host.StepSeconds(0.4);
        ClickQuickly(5);
        Assert.Equal(0, host.RunLua<int>("return outs"));
        Assert.False(mask.circleGo!.ActiveSelf);
        ClickQuickly(1);
        Assert.Equal(1, host.RunLua<int>("return outs"));

        void ClickQuickly(int times)
        {
            for (int i = 0; i < times; i++) host.Click(other);
        }
    }

    [Fact]
    public void The_plain_mask_frames_a_moving_target_and_outlives_it()
    {
        var plain = host.Find<HoleMask>("Plain");
        plain.HoleFor(small.RectTransform, isTop: false, follow: true);
        // Moved after the hole was made, so the click gets through only if the hole follows its
        // target.
        small.RectTransform.AnchoredPosition = new(400f, 200f);
        Assert.Equal("Small", ClickAll());

        small.SceneObject.Destroy();
        host.Step(2);
        var (vertices, indices) = (plain.Mesh.Vertices.ToArray(), plain.Mesh.Indices.ToArray());
        // Half the length of the cross product of two edges is a triangle's area. The sum must be
        // the screen less the 60 by 40 hole, 921600 - 2400 = 919200, which shows that the hole
        // keeps its size once the target is gone.
        float covered = indices.Chunk(3).Select(corners => corners.Select(i => vertices[i].Position).ToArray())
            .Sum(points => Vector3.Cross(points[1] - points[0], points[2] - points[0]).Length() / 2f);
        Assert.Equal(1280f * 720f - 60f * 40f, covered, 5f);
    }

    private string ClickAll()
    {
        foreach (var button in (Button[])[wide, small, other]) host.Click(button);
        return string.Join(' ', clicks);
    }
}
