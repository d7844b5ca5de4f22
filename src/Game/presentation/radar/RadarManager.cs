using Engine.Canvas;

namespace Game;

/// <summary>A radar made of UI icons, which the scripts place by owner id. Positions are world units from the player.</summary>
public sealed class RadarManager : Component
{
    public RadarItem template = null!;

    /// <summary>Where parked items hang: an inactive object.</summary>
    public Transform unUsedRoot = null!;

    /// <summary>Canvas units to a world unit, for items.</summary>
    public float multiply;

    /// <summary>Canvas units to a world unit, for the border.</summary>
    public float borderMultiply;

    /// <summary>Canvas units added to each side of the border.</summary>
    public float borderOffset;

    public RectTransform playerTrans = null!;
    public RectTransform borderRoot = null!;
    public RectTransform borderImage = null!;

    private readonly Dictionary<int, RadarItem> radars = [];
    private readonly Stack<RadarItem> unUsed = [];
    private int itemIdx;

    /// <summary>The camera's yaw when the radar was last enabled.</summary>
    private float cameraYRot;

    /// <summary>An id that has an item keeps it, with the new place and icon.</summary>
    public Transform AddRadar(int ownerId, float x, float z, string? image)
    {
        if (!radars.TryGetValue(ownerId, out var item)) radars.Add(ownerId, item = CreateRadar());
        MoveRadarPos(ownerId, x, z, 0f, -1f);
        ChangeIcon(ownerId, image);
        return item.Transform;
    }

    public void MoveRadarPos(int radarID, float x, float z, float dirx, float diry)
    {
        if (!radars.TryGetValue(radarID, out var item)) return;
        item.SetPos(new Vector2(x, z) * multiply);
        item.SetDir(new Vector2(dirx, diry).Normalized, cameraYRot, playerTrans);
    }

    public void RotatePlayerIcon(float dirx, float diry) =>
        playerTrans.LocalEulerAngles = RadarItem.Facing(new(dirx, diry), cameraYRot);

    public void RemoveRadar(int ownerId)
    {
        if (radars.Remove(ownerId, out var item)) Park(item);
    }

    public void ChangeIcon(int radarID, string? iconName)
    {
        if (!radars.TryGetValue(radarID, out var item)) return;
        item.icon.Sprite = CommonResMgr.Instance?.GetSprite(iconName);
        item.icon.SetNativeSize();
    }

    /// <summary>Sizes the border to an area of x by z, whose centre is at the offset.</summary>
    public void InitBorderRot(float x, float z, float offsetX, float offsetZ)
    {
        borderImage.SizeDelta = new Vector2(x, z) * borderMultiply + new Vector2(borderOffset);
        OutBorder(offsetX, offsetZ);
        borderRoot.LocalEulerAngles = new(0f, 0f, cameraYRot);
    }

    public void OutBorder(float x, float z) => borderImage.AnchoredPosition = new Vector2(x, z) * borderMultiply;

    /// <summary>Parks every item.</summary>
    public void DestroyRadarItems()
    {
        foreach (var item in radars.Values) Park(item);
        radars.Clear();
    }

    protected override void OnEnabled() => cameraYRot = Global.Instance?.CameraYRot ?? 0f;

    private RadarItem CreateRadar()
    {
        if (unUsed.TryPop(out var parked))
        {
            parked.Transform.SetParent(Transform);
            return parked;
        }

        var clone = template.SceneObject.Instantiate(Transform);
        clone.Name = $"Radar_{++itemIdx}";
        clone.SetActive(true);
        var item = clone.GetComponent<RadarItem>()!;
        item.rectTrans.LocalPosition = Vector3.Zero;
        item.rectTrans.LocalScale = Vector3.One;
        return item;
    }

    private void Park(RadarItem item)
    {
        item.Transform.SetParent(unUsedRoot);
        unUsed.Push(item);
    }
}
