using Engine.Canvas;

namespace FrameWork;

/// <summary>A plain guide mask: a frame in one colour round a rectangular hole. It needs no shader of its own.</summary>
public sealed class HoleMask : HoleGraphic
{
    /// <param name="isTop">Whether the target is on the top canvas.</param>
    public void HoleFor(RectTransform _target, bool isTop, bool follow) => ShowOver(_target, isTop, follow);

    public void StopHole() => Hide();

    protected override void PopulateMesh(UiMesh mesh)
    {
        if (_targetMin == Vector2.Zero && _targetMax == Vector2.Zero)
        {
            base.PopulateMesh(mesh);
            return;
        }

        AddCorners(RectT.Rect.Min, RectT.Rect.Max);
        AddCorners(_targetMin, _targetMax);
        for (int corner = 0; corner < 4; corner++)
        {
            int next = (corner + 1) % 4;
            mesh.AddTriangle(4 + corner, corner, next);
            mesh.AddTriangle(4 + corner, next, 4 + next);
        }

        // Clockwise from the top left.
        void AddCorners(Vector2 min, Vector2 max)
        {
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(min.X, max.Y), max, new(max.X, min.Y), min])
                mesh.AddVertex(corner, Color, Vector2.Zero);
        }
    }

    private protected override void SetTarget(Vector2 tarMin, Vector2 tarMax)
    {
        if (tarMin == _targetMin && tarMax == _targetMax) return;
        (_targetMin, _targetMax) = (tarMin, tarMax);
        PlaceHole(tarMin, tarMax);
        SetAllDirty();
    }
}
