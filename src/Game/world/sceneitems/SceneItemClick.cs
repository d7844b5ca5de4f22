using Engine.Input;
using Engine.Physics;

namespace Game;

/// <summary>Reports taps on the objects of the world map.</summary>
public sealed class SceneItemClick : Component
{
    /// <summary>Gets the name of the object that was tapped.</summary>
    public Action<string>? onSceneClicked;

    private int subscriptions;

    /// <summary>Adds or removes one tap handler: enabled twice, it reports each tap twice.</summary>
    public void EnableSceneClick(bool enable)
    {
        if (enable) Gestures.Tapped += OnTap;
        else Gestures.Tapped -= OnTap;
        subscriptions = int.Max(0, subscriptions + (enable ? 1 : -1));
    }

    protected override void OnDestroyed()
    {
        while (subscriptions > 0) EnableSceneClick(false);
    }

    private void OnTap(Finger finger)
    {
        if (finger.IsOverUi || Global.MainCameraFor(nameof(SceneItemClick)) is not { } camera) return;
        var ray = camera.ScreenPointToRay(finger.Position);
        if (PhysicsQueries.Raycast(ray, out var hit, layerMask: Const.LAYER_WORLDMAP_SCENEITEM_MASK))
            onSceneClicked?.Invoke(hit.Collider.Name);
    }
}
