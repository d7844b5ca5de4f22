using Engine.Rendering;

namespace Engine.Particles;

/// <summary>The surface that a blade sweeps: sections in the world, each a point and the span from it to the tip.</summary>
public sealed class Ribbon
{
    // A swing lasts only a few frames, so the arcs between its sections are filled in.
    private const int StepsPerSection = 5;

    // Oldest first.
    private readonly List<(Vector3 Point, Vector3 Span, float Time)> sections = [];

    public int SectionCount => sections.Count;

    public Bounds Bounds
    {
        get
        {
            var box = new Bounds(sections.Count > 0 ? sections[0].Point : Vector3.Zero, Vector3.Zero);
            foreach (var (point, span, _) in sections) box = box.Including(new Bounds(point, new(span.Length() * 2f)));
            return box;
        }
    }

    public void Clear() => sections.Clear();

    /// <summary>Records a section, unless both its ends are within a distance of the newest one's.</summary>
    public void Add(Vector3 point, Vector3 span, float time, float minDistance)
    {
        if (sections is [.., var newest] && Vector3.Distance(point, newest.Point) <= minDistance
            && Vector3.Distance(point + span, newest.Point + newest.Span) <= minDistance) return;
        sections.Add((point, span, time));
    }

    public void DropBefore(float time)
    {
        while (sections.Count > 0 && sections[0].Time < time) sections.RemoveAt(0);
    }

    /// <summary>
    /// Adds its triangles, in world space. u and the colours run from the newest section to the oldest, v to the tip.
    /// </summary>
    public void Build(Mesh mesh, Color[] colors)
    {
        if (sections.Count < 2) return;
        int last = sections.Count - 1, steps = last * StepsPerSection;
        for (int step = 0; step <= steps; step++)
        {
            int i = int.Min(step / StepsPerSection, last - 1);
            float t = (float)step / StepsPerSection - i, share = 1f - (float)step / steps;
            var (a, b, c, d) = (sections[int.Max(i - 1, 0)], sections[i], sections[i + 1], sections[int.Min(i + 2, last)]);
            var point = Spline(a.Point, b.Point, c.Point, d.Point, t);
            var span = Spline(a.Span, b.Span, c.Span, d.Span, t).Normalized * float.Lerp(b.Span.Length(), c.Span.Length(), t);
            mesh.AddRung(point, point + span, share, colors.At(share), isFirst: step == 0);
        }
    }

    /// <summary>The Catmull-Rom curve from b to c.</summary>
    private static Vector3 Spline(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
}
