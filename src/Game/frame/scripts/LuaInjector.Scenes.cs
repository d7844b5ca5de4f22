/*
 * Fills the injector's records from objects found in the running scene, one method for the main
 * scene and one for a map. Each collects into a fresh list through Record and then replaces the
 * whole array, so the later call wins, and Inject hands over only what was found before it ran.
 */
using Engine.Rendering;

namespace Game;

public sealed partial class LuaInjector
{
    /// <summary>Replaces the records with those of the main scene: its camera and rigs, and the grid on "BuildRoot".</summary>
    public void InjectScene()
    {
        List<Injection> records = [];
        if (Camera.Main is { } camera)
        {
            records.Add(Record("env.mainCamera", camera.SceneObject));
            records.Add(Record("env.cameraFollow", camera.GetComponent<CameraFollow>()));
            // Without a CameraDrag the key gets no record at all, whereas a missing CameraFollow
            // still gets one with a null value.
            if (camera.TryGetComponent<CameraDrag>(out var drag)) records.Add(Record("env.cameraDrag", drag));
        }
        if (SceneObject.Find("BuildRoot") is { } root) records.Add(Record("placeManager", root.GetComponent<PlacementManager>()));
        injections = [.. records];
    }

    /// <summary>Replaces the records with those of a map scene: its cameras, and the places under the object "run".</summary>
    public void InjectMap()
    {
        List<Injection> records = [];
        if (SceneObject.Find("CameraControl") is { } control)
            records.Add(Record("env.cameraControl", control.GetComponent<CameraDrag>()));
        if (Camera.Main is { } camera) records.Add(Record("env.mainCamera", camera.SceneObject));
        if (SceneObject.Find("run") is { } run)
            foreach (var place in run.Transform.Children) AddPlace(records, place);
        injections = [.. records];
    }

    private static void AddPlace(List<Injection> records, Transform place)
    {
        if (place.Name == "moveTrans")
        {
            records.Add(Record("moveTrans", place));
            return;
        }

        // A child "p1" with a "loc" gives the key "loc.p1", which Inject writes as a path; a dot
        // in the place's name would add a further level.
        if (place.Find("loc") is { } loc) records.Add(Record("loc." + place.Name, loc));
        if (place.Find("marker") is { } marker) records.Add(Record("marker." + place.Name, marker));
    }

    /// <summary>
    /// A null value is recorded under the static type T, otherwise under its runtime type;
    /// asComponent depends on T alone.
    /// </summary>
    private static Injection Record<T>(string key, T? value) where T : EngineObject => new()
    {
        key = key,
        value = value,
        typeName = (value?.GetType() ?? typeof(T)).FullName!,
        asComponent = typeof(T).IsAssignableTo(typeof(Component)),
    };
}
