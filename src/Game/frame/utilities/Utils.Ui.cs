using Engine.Canvas;

namespace FrameWork;

public static partial class Utils
{
    /// <summary>The width in pixels of a string in a text's font, size and style.</summary>
    public static int GetTextLength(string txt, Text text) =>
        (int)float.Round(txt.EnumerateRunes().Sum(rune => text.ActiveFont.AdvanceOf(rune.Value, text.FontSize, text.FontStyle)));

    /// <summary>Widens min and max by the world corners of a rect (with selfIn) and of all the rects below it.</summary>
    public static void GetRect(RectTransform content, bool selfIn, ref Vector2 min, ref Vector2 max)
    {
        if (selfIn) WidenByCorners(content, ref min, ref max);
        foreach (var child in content.Children)
            if (child is RectTransform rect) GetRect(rect, selfIn: true, ref min, ref max);
    }

    /// <summary>The world box around the rects below a rect, of which there must be at least one.</summary>
    public static Bounds CalculateWorldBounds(RectTransform content)
    {
        Vector2 min = new(float.MaxValue), max = new(-float.MaxValue);
        GetRect(content, selfIn: false, ref min, ref max);
        return Bounds.FromCorners(new(min, 0f), new(max, 0f));
    }

    /// <summary>The box around the rects below a rect, in another transform's space; without one, in the world.</summary>
    public static Bounds CalculateRelativeBounds(Transform? relativeTo, RectTransform content)
    {
        var world = CalculateWorldBounds(content);
        if (relativeTo is null) return world;
        return new(new(relativeTo.InverseTransformPoint(world.Center).XY, 0f),
            new(relativeTo.InverseTransformVector(world.Size).XY, 0f));
    }

    /// <summary>The box around the rects below a rect, in its parent's space.</summary>
    public static Bounds CalculateRelativeBounds(RectTransform content) => CalculateRelativeBounds(content.Parent, content);

    /// <summary>Widens min and max by the bottom left and top right world corners of one rect.</summary>
    internal static void WidenByCorners(RectTransform rect, ref Vector2 min, ref Vector2 max)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        min = Vector2.Min(min, Vector2.Min(corners[0].XY, corners[2].XY));
        max = Vector2.Max(max, Vector2.Max(corners[0].XY, corners[2].XY));
    }
}
