using Engine.Canvas;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public sealed class SampleMapTests
{
    [Fact]
    public void A_locked_island_cannot_be_chosen_and_an_open_one_is_reached_by_boat()
    {
        using var host = new SampleHost("map");
        host.RunLua("require('app/screens').open = function(name) opened = name end");
        var go = host.WaitForObject("Card/Go").GetComponent<Button>()!;
        host.StepSeconds(3);
        Tap("peak");
        Assert.Equal((false, "Locked"), (go.Interactable, PeakShader()));

        Tap("home");
        Assert.NotNull(SceneObject.Find("WildsHome/Lane"));
        host.Click("Card/Go");
        host.StepSeconds(1);
        Assert.Null(host.RunLua<string?>("return opened"));
        host.StepSeconds(2);
        Assert.Equal("home", host.RunLua<string>("return opened"));
        Assert.Equal(
            SceneObject.Find("WildsHome/home")!.Transform.Position, SceneObject.Find("WildsHome/Boat")!.Transform.Position);

        void Tap(string island)
        {
            host.Click(Camera.Main!.WorldToScreenPoint(SceneObject.Find($"run/{island}")!.Transform.Position).XY);
            host.StepSeconds(1);
        }
    }

    [Fact]
    public void An_earned_area_is_opened_on_the_next_visit()
    {
        using var host = new SampleHost();
        host.RunLua("require('app/progress').section('map').unlocked = true; require('app/screens').open('map')");
        host.WaitForScreen("map");
        Assert.Equal("Locked", PeakShader());

        host.StepSeconds(5);
        Assert.Equal("Lit", PeakShader());
        Assert.Null(SceneObject.Find("PeakClouds"));
        Assert.NotNull(SceneObject.Find("WildsPeak/Lane"));
    }

    [Fact]
    public void One_boat_shows_at_the_dock_of_the_chosen_route_and_Escape_goes_back_ashore()
    {
        using var host = new SampleHost();
        host.RunLua("require('app/progress').section('map').unlocked = true; require('app/screens').open('map')");
        host.WaitForScreen("map");
        host.StepSeconds(5);
        // The peak has opened and is chosen: of the three boats, only the one from the wilds to it stands.
        Assert.Equal(["WildsPeak"], SceneObject.FindAll<TrafficItem>().Select(boat => boat.Transform.Parent!.SceneObject.Name));

        host.PressKeys(Key.Escape);
        host.WaitForScreen("wilds");
    }

    private static string PeakShader() => SceneObject.Find("Islands/Peak")!.GetComponent<Renderer>()!.SharedMaterial!.Shader.Name;
}
