using Engine.Physics;
using Game;

/// <summary>A volume in a level that reports the world objects which enter and leave it. Its layer decides which can.</summary>
public sealed class EventTriggerComponent : Component
{
    public enum ColliderType { Player, Monster }

    /// <summary>They get the volume's id and the object's, and are dropped when the component is disabled.</summary>
    public Action<int, string?>? enterEvent, exitEvent;

    public int triggerID;

    /// <summary>A note for the designer: the manager's lists decide whose callbacks it gets.</summary>
    public ColliderType mType;

    public void RegisterEvent(Action<int, string?>? enter, Action<int, string?>? exit) => (enterEvent, exitEvent) = (enter, exit);

    protected override void OnTriggerEnter(Collider other) => Report(enterEvent, other);

    protected override void OnTriggerExit(Collider other) => Report(exitEvent, other);

    protected override void OnDisabled() => RegisterEvent(null, null);

    private void Report(Action<int, string?>? callback, Collider other)
    {
        if (other.TryGetComponent(out ObjInfo? info)) callback?.Invoke(triggerID, info.id);
    }
}
