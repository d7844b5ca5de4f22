using Engine.Canvas;

namespace FrameWork;

/// <summary>
/// The connector between two nodes of a tree panel: one bar when they are aligned, else three that go down, across and down.
/// Its own rectangle is the first bar, and the others are its children.
/// </summary>
public sealed class DrawLine : UiComponent
{
    // Nodes are aligned within this, in world units.
    private const float Tolerance = 0.1f;

    // From a node's middle to its edge, in the units of its parent.
    private const float HalfNode = 45f;
    private const float Upright = 90f, Level = 180f;

    /// <summary>The thickness of the bars, in canvas units.</summary>
    public float width = 2f;

    /// <summary>Replaces what it drew before; nothing when a node is missing.</summary>
    /// <param name="resObj">What further bars are copies of.</param>
    public void Draw(Transform? start, Transform? target, SceneObject resObj)
    {
        if (start is not { IsAlive: true } || target is not { IsAlive: true }) return;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.DestroyNow();
        Transform.LocalRotation = Quaternion.Identity;
        SetLine(start, target, resObj);
    }

    private void SetLine(Transform start, Transform target, SceneObject resObj)
    {
        var apart = target.Position - start.Position;
        Vector3 bottom = Beside(start, 0f, -HalfNode), top = Beside(target, 0f, HalfNode);
        if (float.Abs(apart.X) < Tolerance) CreatLine(bottom, top, Upright, RectTransform);
        else if (float.Abs(apart.Y) < Tolerance)
        {
            float side = apart.X >= 0f ? HalfNode : -HalfNode;
            CreatLine(Beside(start, side, 0f), Beside(target, -side, 0f), Level, RectTransform);
        }
        else
        {
            var firstBend = bottom with { Y = bottom.Y - float.Abs(bottom.Y - top.Y) / 2f };
            var secondBend = firstBend with { X = top.X };
            CreatLine(bottom, firstBend, Upright, RectTransform);
            CreatLine(firstBend, secondBend, Level, CopyOf(resObj));
            CreatLine(secondBend, top, Upright, CopyOf(resObj));
        }
    }

    private void CreatLine(Vector3 start, Vector3 target, float angle, RectTransform lineTr)
    {
        var global = Global.Instance ?? throw new InvalidOperationException("A connector needs the Global object's UI canvas.");
        lineTr.SizeDelta = new(Vector2.Distance(global.GetPosInUiCanvas(start), global.GetPosInUiCanvas(target)), width);
        var middle = GetPosition(start, target);
        lineTr.Position = angle == Upright ? middle with { X = start.X } : middle with { Y = start.Y };

        // The first bar has turned the holder, and the others turn back by as much.
        lineTr.LocalEulerAngles = new Vector3(0f, 0f, angle) - Transform.LocalEulerAngles;
    }

    /// <summary>Midway between two points, at the holder's depth.</summary>
    private Vector3 GetPosition(Vector3 start, Vector3 target) => new((start.XY + target.XY) / 2f, Transform.Position.Z);

    private RectTransform CopyOf(SceneObject resObj)
    {
        var copy = resObj.Instantiate(Transform);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return (RectTransform)copy.Transform;
    }

    private static Vector3 Beside(Transform node, float x, float y)
    {
        var local = node.LocalPosition + new Vector3(x, y, 0f);
        return node.Parent?.TransformPoint(local) ?? local;
    }
}
