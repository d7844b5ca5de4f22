using Engine.Canvas;

namespace FrameWork;

/// <summary>A pool of off-screen indicators by owner id, which the scripts place themselves.</summary>
public sealed class HintManager : Component
{
    /// <summary>The object that indicators are copies of.</summary>
    public SceneObject hintTemp = null!;

    /// <summary>Added to an indicator's turn, in radians; 0 suits a picture that points up.</summary>
    public float rotateDegree;

    /// <summary>The indicators' ranges in the viewport: x to y across, z to w upwards.</summary>
    public Vector4 hintOffset;

    public Vector3 hintScale = Vector3.One;

    private readonly Dictionary<int, SceneObject> hintItems = [];
    private readonly List<SceneObject> unUsed = [];
    private int itemIdx;

    /// <summary>The transform of an owner's indicator: the one that it has, else one from the pool, else a new one.</summary>
    /// <param name="hintRoot">The parent of a new one.</param>
    public Transform AddHintItem(int ownerId, Transform? hintRoot)
    {
        if (hintItems.GetValueOrDefault(ownerId).OrNull() is not { } item) hintItems[ownerId] = item = CreateHintItem(hintRoot);
        return item.Transform;
    }

    public void RemoveHintItem(int ownerId)
    {
        if (hintItems.Remove(ownerId, out var item) && item.IsAlive) unUsed.Park(item);
    }

    /// <summary>Shows an image at the screen's edge, turned towards a target that is off the screen; else hides it.</summary>
    /// <returns>Whether it shows.</returns>
    public bool PositionHint(Image image, Transform? targetPos)
    {
        if (targetPos is not { IsAlive: true } || Global.MainCameraFor(nameof(HintManager)) is not { } camera
            || ScreenEdge.PointOf(targetPos, camera) is var point && point is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f })
        {
            image.SceneObject.SetActive(false);
            return false;
        }

        float bearing = ScreenEdge.Bearing(point);
        image.SceneObject.SetActive(true);
        image.Transform.LocalEulerAngles = new(0f, 0f, (rotateDegree - bearing) * Maths.RadToDeg);
        ScreenEdge.Place(image.Transform, bearing, new(hintOffset.X, hintOffset.Y), new(hintOffset.Z, hintOffset.W), camera);
        return true;
    }

    protected override void OnWake() => hintTemp.OrNull()?.SetActive(false);

    private SceneObject CreateHintItem(Transform? hintRoot)
    {
        if (unUsed.TakeParked() is not { } item)
        {
            item = hintTemp.Instantiate(hintRoot);
            item.Name = $"HintItem_{++itemIdx}";
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalScale = hintScale;
            item.GetComponent<Image>()?.Enabled = false;
        }
        item.SetActive(true);
        return item;
    }
}
