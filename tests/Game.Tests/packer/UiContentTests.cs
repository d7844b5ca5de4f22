using Engine.Canvas;

namespace Game.Tests.Packing;

public sealed class UiContentTests
{
    [Theory]
    [InlineData("""{ "call": "SetActive" }""", "has no target")]
    [InlineData("""{ "target": ".", "call": "Slider.Value", "with": "1" }""", "finds no Slider")]
    [InlineData("""{ "target": ".", "call": "SetActive" }""", "no public method or property SetActive")]
    [InlineData("""{ "target": ".", "call": "SetActive", "with": "maybe" }""", "cannot be given \"maybe\"")]
    public void A_listener_that_cannot_be_called_is_a_pack_error(string listener, string expected)
    {
        using var host = new TestHost();
        var errors = TestContent.PackErrors(("panel/a.json", $$"""{ "Button": { "onClick": {{listener}} } }"""));
        Assert.Contains(expected, Assert.Single(errors));
    }

    [Fact]
    public void The_sample_templates_work_from_a_package()
    {
        using var host = new TestHost().BootSample("widgets");
        var panel = SceneObject.Find("/Canvas/Controls")!.Transform;
        var dropdown = panel.GetComponentInChildren<Dropdown>()!;

        host.Click(panel.Find("Buttons/Fill")!);
        host.Click(dropdown);
        host.Click(SceneObject.Find("Ruins")!.Transform);

        Assert.Equal(1f, panel.Find("Bar/Fill")!.GetComponent<Image>()!.FillAmount);
        Assert.Equal("Ruins", dropdown.Caption!.Value);
    }
}
