/*
 * Drives the sample's map screen the way a player does, with clicks, taps on islands and the
 * Escape key, and reads the outcome from scene objects and Lua state. The first test stays on the
 * map, the second goes from the wilds to the map and back, and the last two open the map with its
 * saved progress already unlocked. Timing matters: boats, the opening of the peak and screen
 * changes take seconds of stepped time, so each check follows a wait.
 */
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
        // Swapping the screen opener for a recorder keeps the map on show after the trip and
        // leaves the requested name in the Lua global `opened`.
        host.RunLua("require('app/screens').open = function(name) opened = name end");
        var go = host.WaitForObject("Card/Go").GetComponent<Button>()!;
        host.StepSeconds(3);
        Tap("peak");
        Assert.Equal((false, "Locked"), (go.Interactable, PeakShader()));

        Tap("home");
        Assert.NotNull(SceneObject.Find("WildsHome/Lane"));
        host.Click("Card/Go");
        host.StepSeconds(1);
        // One second after the click the boat is still under way, so the recorder has not been
        // called and the global is nil; two more seconds complete the trip.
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
    public void A_look_at_the_map_and_back_leaves_the_hero_where_he_stood_as_hurt_as_he_was()
    {
        using var host = new SampleHost("wilds");
        const string Stage = "local stage = require('screens/wilds').stage; ";
        host.RunLua(Stage + "stage.hero:hurt(45); stage.hero.obj:SetPos(6, 0.2, -20)");
        host.Step(2);
        var stood = host.RunLua<Transform>(Stage + "return stage.hero.obj:GetRootTrans()")!.Position;
        int guards = host.RunLua<int>(Stage + "local n = 0; for _ in pairs(stage.posts) do n = n + 1 end; return n");
        // The loop breaks after one monster, so exactly one guard falls, whichever `pairs` yields
        // first.
        host.RunLua(Stage + "for _, monster in pairs(stage.posts) do monster:hurt(1000); break end");

        int health = host.RunLua<int>(Stage + "return stage.hero.health");
        Assert.InRange(health, 55, 70);
        host.Click("Map");
        host.WaitForScreen("map");
        host.PressKeys(Key.Escape);
        host.WaitForScreen("wilds");

        var hero = host.RunLua<Transform>(Stage + "return stage.hero.obj:GetRootTrans()")!.Position;
        Assert.Equal(0f, Vector3.Distance(stood.Flat, hero.Flat), 0.1f);
        // At most one mend at rest, while the curtain fell: no free heal.
        Assert.InRange(host.RunLua<int>(Stage + "return stage.hero.health"), health, health + 5);
        // The extra second gives a wrongly revived guard time to appear before the count.
        host.StepSeconds(1);
        // The one that fell is not there again.
        Assert.Equal(guards - 1, host.RunLua<int>(Stage + "local n = 0; for _, m in pairs(stage.posts) do n = n + 1 end; return n"));
    }

    [Fact]
    public void An_earned_area_is_opened_on_the_next_visit()
    {
        using var host = new SampleHost();
        host.RunLua("require('app/progress').section('map').unlocked = true; require('app/screens').open('map')");
        host.WaitForScreen("map");
        // Unlocked progress alone does not light the peak: it still shows as locked when the
        // screen arrives and changes within the next five seconds.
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
