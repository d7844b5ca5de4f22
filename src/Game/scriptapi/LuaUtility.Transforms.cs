using Engine.Canvas;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>The world position.</summary>
    public static void TransformGetPos(Transform transform, out float x, out float y, out float z) =>
        Split(transform.Position, out x, out y, out z);

    /// <summary>The forward direction, a unit vector.</summary>
    public static void TransformGetDir(Transform transform, out float x, out float y, out float z) =>
        Split(transform.Forward, out x, out y, out z);

    /// <summary>The local Euler angles in degrees.</summary>
    public static void GetLocalEulerAngle(Transform transform, out float x, out float y, out float z) =>
        Split(transform.LocalEulerAngles, out x, out y, out z);

    /// <summary>Where the UI camera sees the world position: x and y in pixels, z the distance.</summary>
    public static void TransformGetScreenPoint(Transform transform, out float x, out float y, out float z) =>
        Split(Live(GlobalState.UiCamera).WorldToScreenPoint(transform.Position), out x, out y, out z);

    /// <summary>The distance between two world positions.</summary>
    public static float CalculateTransformDist(Transform transA, Transform transB) =>
        Vector3.Distance(transA.Position, transB.Position);

    /// <summary>Sets the world position.</summary>
    public static void TransformSetPos(Transform transform, float x, float y, float z) => transform.Position = new(x, y, z);

    /// <summary>Moves one component's object to the world position of another's.</summary>
    public static void TransformSetPos(Component targetTrans, Component fromTrans) =>
        targetTrans.Transform.Position = fromTrans.Transform.Position;

    /// <summary>Moves a transform to the world position of another.</summary>
    public static void ClonePosition(Transform transform, Transform src) => transform.Position = src.Position;

    /// <summary>Sets the local position.</summary>
    public static void TransformSetLocalPos(Transform transform, float x, float y, float z) =>
        transform.LocalPosition = new(x, y, z);

    /// <summary>Sets the local or the world position; nothing for a nil or destroyed transform.</summary>
    public static void TransformSetPosition(Transform? trans, float x, float y, float z, bool useLocal = true)
    {
        if (trans is not { IsAlive: true }) return;
        if (useLocal) trans.LocalPosition = new(x, y, z);
        else trans.Position = new(x, y, z);
    }

    /// <summary>Sets the local or the world rotation from Euler angles.</summary>
    public static void SetRotation(Transform transform, float x, float y, float z, bool useLocal)
    {
        if (useLocal) transform.LocalEulerAngles = new(x, y, z);
        else transform.EulerAngles = new(x, y, z);
    }

    /// <summary>Sets the local or the world rotation from Euler angles; nothing for a nil or destroyed transform.</summary>
    public static void TransformSetRotation(Transform? trans, float x, float y, float z, bool useLocal = true)
    {
        if (trans is { IsAlive: true }) SetRotation(trans, x, y, z, useLocal);
    }

    /// <summary>Turns a transform about its own up axis, in degrees.</summary>
    public static void Rotate(Transform transform, float angle) => transform.Rotate(Vector3.Up, angle);

    /// <summary>Sets the local Euler angle z, keeping x and y.</summary>
    public static void ZRotateTo(Transform transform, float angle) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = angle };

    /// <summary>Sets the local scale of a component's object.</summary>
    public static void SetScale(Component component, float x, float y, float z) => component.Transform.LocalScale = new(x, y, z);

    /// <summary>Sets a transform's place among its siblings, from 0.</summary>
    public static void SetTargetObjSiblingIndex(Component trans, int index) => Cast<Transform>(trans).SiblingIndex = index;

    /// <summary>Sets a rect transform's anchored position with its depth; nothing for a nil or destroyed one.</summary>
    public static void TransformSetAnchoredPosition3DPos(Component? com, float x, float y, float z)
    {
        if (com is { IsAlive: true }) Cast<RectTransform>(com).AnchoredPosition3D = new(x, y, z);
    }

    /// <summary>Sets a rect transform's anchors; nothing for a nil or destroyed one.</summary>
    public static void TransformSetAnchor(Component? com, float anchorMin_x, float anchorMin_y, float anchorMax_x,
        float anchorMax_y)
    {
        if (com is not { IsAlive: true }) return;
        var rect = Cast<RectTransform>(com);
        rect.AnchorMin = new(anchorMin_x, anchorMin_y);
        rect.AnchorMax = new(anchorMax_x, anchorMax_y);
    }

    /// <summary>Sets the anchored position of a component's object.</summary>
    public static void SetAnchorPos(Component component, float x, float y) =>
        OnObject<RectTransform>(component).AnchoredPosition = new(x, y);

    /// <summary>Sets the size delta of a component's object.</summary>
    public static void SetRectTransformSize(Component component, float width, float height) =>
        OnObject<RectTransform>(component).SizeDelta = new(width, height);

    /// <summary>Sets targetTr's local position to where resTr is in parentTr's space, plus an offset.</summary>
    public static void SetPosExchange(Transform resTr, Transform targetTr, Transform parentTr, float offset_x, float offset_y) =>
        targetTr.LocalPosition = parentTr.InverseTransformPoint(resTr.Position) + new Vector3(offset_x, offset_y, 0f);

    private static void Split(Vector3 vector, out float x, out float y, out float z) =>
        (x, y, z) = (vector.X, vector.Y, vector.Z);
}
