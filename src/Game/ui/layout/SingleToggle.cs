namespace FrameWork;

/// <summary>Switches two lists of objects and components opposite ways.</summary>
public sealed class SingleToggle : Component
{
    public List<EngineObject?> active = [], inactive = [];

    /// <summary>Activates an object or enables a component; anything else is left alone.</summary>
    public static void Turn(EngineObject? o, bool on)
    {
        if (o is SceneObject { IsAlive: true } sceneObject) sceneObject.SetActive(on);
        else if (o is Component { IsAlive: true } component and not Engine.Scenes.Transform) component.Enabled = on;
    }

    public void Turn(bool on)
    {
        foreach (var entry in active) Turn(entry, on);
        foreach (var entry in inactive) Turn(entry, !on);
    }

    public void On() => Turn(true);

    public void Off() => Turn(false);
}
