/*
 * Places the hero beside a chest in the wilds, then leaves for the map and returns, checking that
 * the opened chest, its radar pointer and the explored fog all survive the second visit.
 */
using Engine.Particles;

namespace Game.Tests.Presentation;

public sealed class SampleMinimapTests
{
    [Fact]
    public void Markers_and_pointers_follow_the_chests_and_a_second_visit_finds_the_fog_as_it_was_left()
    {
        using var host = new SampleHost("wilds");
        var farChest = new Vector3(24.5f, 0f, 18f);
        host.StepUntil(() => SceneObject.FindAll<RadarItem>().Count == 4);

        // This spot is 1.2 units short of the far chest, near enough to open it.
        host.RunLua("require('screens/wilds').stage.hero.obj:SetPos(24.5, 0, 16.8)");
        host.WaitFor(() => OpenedMarkers() == 1 && FOWSystem.Instance!.IsExplored(farChest));

        foreach (string screen in (string[])["map", "wilds"])
        {
            host.RunLua("require('app/screens').open(...)", screen);
            host.WaitForScreen(screen);
        }
        Assert.True(FOWSystem.Instance!.IsExplored(farChest));
        Assert.Single(SceneObject.FindAll<FOWRender>());
        // Four chests less the opened one leave three pointers.
        host.StepUntil(() => SceneObject.FindAll<RadarItem>().Count == 3 && OpenedMarkers() == 1);

        static int OpenedMarkers() =>
            SceneObject.FindAll<SpriteRenderer>().Count(marker => marker.Sprite?.Name == "chest_opened");
    }
}
