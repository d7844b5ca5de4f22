using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Draws a band through points in the world, turned towards the camera.</summary>
public abstract class StripRenderer : DynamicRenderer
{
    // Keeps the outer corner of a sharp bend from shooting off.
    private const float LongestMitre = 2f;

    private protected StripRenderer() { }

    public float StartWidth = 0.1f, EndWidth = 0.1f;

    /// <summary>Evenly spaced from the start to the end.</summary>
    public Color[] Colors = [];

    /// <summary>When above 0, the texture repeats after this distance instead of stretching from start to end.</summary>
    public float TileLength;

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(PointCount > 0 ? PointAt(0) : Transform.Position, Vector3.Zero);
            for (int i = 1; i < PointCount; i++) box = box.Including(PointAt(i));
            return box with { Size = box.Size + new Vector3(float.Max(StartWidth, EndWidth) * LongestMitre) };
        }
    }

    protected internal override bool HasGeometry => PointCount > 1;

    private protected abstract int PointCount { get; }

    private protected abstract Vector3 PointAt(int index);

    protected internal override void BuildGeometry(Mesh mesh, Camera camera)
    {
        float length = 0f, travelled = 0f;
        for (int i = 1; i < PointCount; i++) length += Vector3.Distance(PointAt(i - 1), PointAt(i));
        if (!(length > 0f)) return;

        var before = Vector3.Zero;
        for (int i = 0; i < PointCount; i++)
        {
            Vector3 point = PointAt(i), ahead = i + 1 < PointCount ? PointAt(i + 1) - point : Vector3.Zero;
            var after = Vector3.Cross(camera.SightAt(point), ahead).Normalized;
            if (after == Vector3.Zero) after = before;

            var across = (before + after).Normalized;
            float share = travelled / length;
            across *= float.Lerp(StartWidth, EndWidth, share) / 2f / float.Max(Vector3.Dot(across, after), 1f / LongestMitre);
            mesh.AddRung(point - across, point + across, TileLength > 0f ? travelled / TileLength : share, Colors.At(share),
                isFirst: i == 0);
            (before, travelled) = (after, travelled + ahead.Length());
        }
    }
}
