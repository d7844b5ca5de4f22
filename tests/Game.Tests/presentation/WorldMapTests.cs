/*
 * Checks the parts behind a world map: areas that are locked and recovered, the fog that fades on
 * an unlock, a vehicle that travels between stops, and the injector that gathers objects by name.
 * All tests share one small scene with two areas and one boat. State is read back through
 * `ColorOf` for materials and `Shown` for visible objects, so most checks compare a colour and a
 * list of names.
 */
using Engine.Rendering;

namespace Game.Tests.Presentation;

public sealed class WorldMapTests : IDisposable
{
    /// <summary>
    /// Areas count from 1 and index the lists side by side: area 2 is /B with /Fog2, /Shown2 and
    /// /Only2. The boat's stops have ids of their own, 3 at x = -8 and 5 at x = 8.
    /// </summary>
    private readonly TestHost host = new TestHost().Boot(("scenes/start.json", """
        { "objects": {
          "A": { "MeshRenderer": { "material": { "color": "#ff0000" } } },
          "B": { "MeshRenderer": { "material": { "color": "#00ff00" } }, "children": { "Smoke": { "ParticleSystem": {} } } },
          "Fog1": { "MeshRenderer": {} }, "Fog2": { "MeshRenderer": {} }, "Shown1": {}, "Shown2": {}, "Only1": {}, "Only2": {},
          "Map": {
            "MapArea": {
              "sceneItem": ["/A", "/B"], "areaFog": ["/Fog1", "/Fog2"], "hideObj": ["/Shown1", "/Shown2"],
              "areaHidObj": ["/Only1", "/Only2"], "areaMat": { "color": "#000000" }, "defaultMat": { "color": "#ffffff" },
            },
            "MapTraffic": { "traffics": ["/Boat"] }, "LuaInjector": {},
          },
          "Boat": { "TrafficItem": { "areas": [[3, "/run/west/loc"], [5, "/run/east/loc"]], "path": "/Lane" } }, "Lane": {},
          "run": { "children": {
            "west": { "children": { "loc": { "position": [-8, 0, 0] }, "marker": {} } },
            "east": { "children": { "loc": { "position": [8, 2, 0] } } },
            "moveTrans": { "children": { "loc": {} } },
          } },
          "CameraControl": { "CameraDrag": {} }, "Eye": { "tag": "MainCamera", "Camera": {} },
        } }
        """));

    private static MapArea Areas => Part<MapArea>("Map");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Locked_areas_share_one_look_and_get_their_own_back_only_when_recovered()
    {
        host.RunLua("U.MapStaticArea(..., 1, true); U.MapStaticArea(..., 1, true)", Areas);
        // The call is made twice to show that repeating it changes nothing. B is black although
        // only area 1 was recovered.
        Assert.Equal((Color.Red, Color.Black, "Fog1 Shown1 Only1"), (ColorOf("A"), ColorOf("B"), Shown()));

        Areas.StaticArea(2, recover: false);
        // Fog and `areaHidObj` are shown for the given area alone, whereas `hideObj` adds up:
        // Shown1 stays when area 2 is set.
        Assert.Equal((Color.Black, "Fog2 Shown1 Shown2 Only2"), (ColorOf("B"), Shown()));
        Areas.StaticArea(2, recover: true);
        Assert.Equal(Color.Green, ColorOf("B"));

        // B is locked and then its remembered material is released, so the later recovery falls
        // back to the white default and logs that it had none.
        host.RunLua("local map, b = ...; U.MapDynamicArea(map, b, false); U.ReleaseMapArea(map)", Areas, Part<Transform>("B"));
        Assert.Null(SceneObject.Find("B/Smoke"));
        Areas.DynamicArea(Part<Transform>("B"), recover: true);
        Assert.Equal(Color.White, ColorOf("B"));
        Assert.Contains(host.Log, entry => entry.Message == "Have No Mat:B");
    }

    [Fact]
    public void Locked_particles_come_back_with_their_own_object_unless_they_were_off_anyway()
    {
        var (b, smoke) = (Part<Transform>("B"), SceneObject.Find("B/Smoke")!);
        Areas.DynamicArea(b, recover: false);
        // Recovering A must not wake the particles that were switched off under B.
        Areas.DynamicArea(Part<Transform>("A"), recover: true);
        Assert.False(smoke.ActiveSelf);
        Areas.DynamicArea(b, recover: true);
        Assert.True(smoke.ActiveSelf);

        // Particles already off before the lock are not the lock's to restore, so they stay off
        // after the recovery.
        smoke.SetActive(false);
        Areas.DynamicArea(b, recover: false);
        Areas.DynamicArea(b, recover: true);
        Assert.False(smoke.ActiveSelf);
    }

    [Fact]
    public void An_unlock_shows_the_next_fog_and_fades_its_own_before_it_calls_back()
    {
        int calls = 0;
        Areas.StaticArea(1, recover: true);
        // Only 1 is valid here: 0 lies below the first area and 3 beyond the second. Neither may
        // call back, which is why the final count is 1.
        foreach (int area in (int[])[0, 1, 3]) Areas.UnlockAnim(area, () => calls++);
        host.StepSeconds(2);
        // The next area's fog, Fog2, appears while Fog1 is still fading.
        Assert.Equal((0, "Fog1 Fog2 Shown1 Only1"), (calls, Shown()));
        Assert.Equal(0.5f, ColorOf("Fog1").A, 0.02f);

        host.StepSeconds(1.1);
        Assert.Equal((1, 0f, 1f), (calls, ColorOf("Fog1").A, ColorOf("Fog2").A));
    }

    [Fact]
    public void A_vehicle_shuttles_either_way_and_a_new_trip_replaces_the_running_one()
    {
        var (traffic, boat) = (Part<MapTraffic>("Map"), Part<Transform>("Boat"));
        Assert.Null(SceneObject.Find("Lane"));
        // 4 is not one of the boat's stops, so that move does nothing and the boat stays at x = 8,
        // where `InitPos` put it; finishing with no trip running is allowed.
        host.RunLua("local t = ...; t:InitPos(5); t:EnablePath(5, 3, true); t:Move(3, 4); t:ForceFinish()", traffic);
        Assert.Equal((8f, true), (boat.Position.X, SceneObject.Find("Lane") is not null));

        traffic.Move(5, 3);
        host.StepSeconds(2);
        // Two seconds cover 12 of the 16 units. Three seconds on the way back still end short of
        // 8, so the boat slows towards its stop.
        Assert.Equal(-4f, boat.Position.X, 0.2f);
        Assert.Equal(-1f, boat.Forward.X, 0.001f);

        // The first trip is still running; the new one starts from stop 3 and must not be pulled
        // about by the old.
        traffic.Move(3, 5);
        host.StepSeconds(3);
        Assert.InRange(boat.Position.X, 6f, 7.9f);
        traffic.ForceFinish();
        host.StepSeconds(0.2);
        Assert.Equal(new(8f, 2f, 0f), boat.Position);
    }

    [Fact]
    public void The_injector_finds_a_maps_cameras_and_places_by_their_names()
    {
        var injector = Part<LuaInjector>("Map");
        injector.InjectMap();
        // A key joins the child's name to that of its place. `moveTrans` is listed as itself, and
        // its own `loc` child is left out.
        Assert.Equal(
            ["env.cameraControl CameraDrag", "env.mainCamera SceneObject", "loc.west Transform", "marker.west Transform",
                "loc.east Transform", "moveTrans Transform"],
            injector.injections.Select(record => $"{record.key} {record.value!.GetType().Name}"));
    }

    private static T Part<T>(string path) where T : class => SceneObject.Find(path)!.GetComponent<T>()!;

    private static Color ColorOf(string path) => Part<Renderer>(path).SharedMaterial?.Color ?? Color.White;

    /// <summary>
    /// `Find` passes over inactive objects, so hidden ones drop out and the rest keep this fixed
    /// order.
    /// </summary>
    private static string Shown() =>
        string.Join(' ', "Fog1 Fog2 Shown1 Shown2 Only1 Only2".Split(' ').Where(name => SceneObject.Find(name) is not null));
}
