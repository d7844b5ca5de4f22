using Engine.Rendering;

namespace Game;

public sealed partial class LuaInjector
{
    /// <summary>Replaces the records with those of the main scene: its camera and rigs, and the grid on the object "BuildRoot".</summary>
    public void InjectScene()
    {
        List<Injection> records = [];
        if (Camera.Main is { } camera)
        {
            records.Add(Record("env.mainCamera", camera.SceneObject));
            records.Add(Record("env.cameraFollow", camera.GetComponent<CameraFollow>()));
            if (camera.TryGetComponent<CameraDrag>(out var drag)) records.Add(Record("env.cameraDrag", drag));
        }
        if (SceneObject.Find("BuildRoot") is { } root) records.Add(Record("placeManager", root.GetComponent<PlacementManager>()));
        injections = [.. records];
    }
}
