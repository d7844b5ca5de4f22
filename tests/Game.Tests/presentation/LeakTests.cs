using Engine.Rendering;

namespace Game.Tests.Presentation;

public sealed class LeakTests
{
    private const int Visits = 50;

    public static TheoryData<string> Screens =>
        [.. Directory.GetFiles(Repository.PathOf("sample/scripts/screens")).Select(file => Path.GetFileName(file)[..^4])];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Entering_and_leaving_a_screen_leaves_nothing_behind(string screen)
    {
        using var host = new SampleHost();

        AssertNothingIsLeft(host, () =>
        {
            host.Open(screen);
            host.Step(5);
            host.Open("title");
        });
    }

    [Fact]
    public void Playing_the_movie_to_its_end_or_skipping_it_leaves_nothing_behind()
    {
        using var host = new SampleHost();
        int plays = 0;

        AssertNothingIsLeft(host, () =>
        {
            host.Open("title", "intro");
            if (plays++ % 10 != 0) host.Click("Skip");
            host.WaitFor(() => SceneObject.Find("Skip") is null);
        });
    }

    private static void AssertNothingIsLeft(SampleHost host, Action visit)
    {
        // The first visits fill what is meant to stay: shared atlases, glyphs and pooled sound players.
        visit();
        visit();
        var before = Count(host);

        for (int i = 0; i < Visits; i++) visit();

        Assert.Equal(before, Count(host));
    }

    private static (int Textures, int Meshes, int Objects) Count(SampleHost host)
    {
        // As the game would by itself within a minute.
        host.StepSeconds(2);
        host.RunLua("collectgarbage(); U.Gc(true)");
        host.Step(3);

        // The pool of skill areas grows to the most that were ever open at once.
        int spareAreas = SkillSelectorManager.Instance!.Transform.ChildCount - SkillSelectorManager.Instance.UsedCount;
        return (Texture.LiveCount, Mesh.LiveCount, Scene.AllObjects(includeInactive: true).Count - spareAreas);
    }
}
