/*
 * Checks that packing rejects interface listeners that cannot be called, and that the sample's
 * widgets and skin work as packed content. The listener and skin tests read the errors that
 * packing returns, while the widgets test boots a sample and clicks through it. Both skin tests
 * start from SkinOnItsOwn, which joins a minimal scene to a copy of the sample's ui folder; one of
 * them adds generated art before it packs.
 */
using Engine.Canvas;

namespace Game.Tests.Packing;

public sealed class UiContentTests
{
    /// <summary>
    /// SetActive takes a bool. Without "with" the third case already fails at the lookup of the
    /// name, while "maybe" in the fourth gets past the lookup and fails on conversion.
    /// </summary>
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
        // The dropdown has to be open before an option can be clicked, so this lookup comes after
        // the click on it.
        host.Click(SceneObject.Find("Ruins")!.Transform);

        Assert.Equal(1f, panel.Find("Bar/Fill")!.GetComponent<Image>()!.FillAmount);
        Assert.Equal("Ruins", dropdown.Caption!.Value);
    }

    [Fact]
    public void The_sample_skin_packs_on_its_own_with_the_art_that_the_first_game_page_names()
    {
        var content = SkinOnItsOwn();
        string art = TestContent.Folder().Path;
        // The outer array is the argument list for the entry point and the inner one is its
        // string[], so the program receives the folder as its one argument.
        System.Reflection.Assembly.Load("Outpost.Art").EntryPoint!.Invoke(null, [new[] { art }]);
        foreach (string folder in new[] { "atlas/ui", "atlas/icons", "font" })
            Copy(Path.Combine(art, folder), content[$"generated/{folder}"]);

        Assert.Empty(Packer.ContentPacker.Pack(content.Path, TestContent.Folder()["game.zip"]));
    }

    [Fact]
    public void Without_its_art_the_sample_skin_names_each_missing_picture_and_font_alone()
    {
        var errors = Packer.ContentPacker.Pack(SkinOnItsOwn().Path, TestContent.Folder()["game.zip"]);

        // Assert.All passes on an empty list, so without this line a pack with no errors would
        // pass too.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Matches(
            @"^ui/\S+:\d+: '(atlas/\w+/\w+|font/main)' is no file of the content\. No (UiSprite|Font) of the content has a name near it\.",
            error));
    }

    private static TempFolder SkinOnItsOwn()
    {
        var content = TestContent.Folder(("scenes/start.json", """{ "objects": { "Camera": { "Camera": {} } } }"""));
        Copy(Repository.PathOf("sample/ui"), content["ui"]);
        return content;
    }

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy creates no folders and throws if the target exists, so the folder comes
            // first and the destination must not hold the same files yet.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
