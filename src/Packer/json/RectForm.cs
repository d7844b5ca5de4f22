/*
 * Applies the JSON form of a rect to a RectTransform, either the bare name of an anchor or an
 * object with separate keys. Apply works in a fixed order, not that of the JSON: anchors and
 * pivot, then zero margins if the anchors were given, then position and size, and the margin last.
 * Later steps overwrite what earlier ones set, and SetMargin depends on the anchors being final.
 * Keys left out keep the rect's present values, save for what a new anchor resets.
 */
using Engine.Canvas;

namespace Packer;

/// <summary>The "rect" of a UI object: a short way to write anchors, pivot, position and size.</summary>
internal static class RectForm
{
    private static readonly string[] Keys = ["anchor", "anchorMin", "anchorMax", "pivot", "position", "size", "margin"];

    // The lower left and upper right anchors; the pivot lies midway between them.
    private static readonly Dictionary<string, Vector4> Anchors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["TopLeft"] = new(0f, 1f, 0f, 1f), ["Top"] = new(0.5f, 1f, 0.5f, 1f), ["TopRight"] = new(1f, 1f, 1f, 1f),
        ["Left"] = new(0f, 0.5f, 0f, 0.5f), ["Center"] = new(0.5f, 0.5f, 0.5f, 0.5f), ["Right"] = new(1f, 0.5f, 1f, 0.5f),
        ["BottomLeft"] = new(0f, 0f, 0f, 0f), ["Bottom"] = new(0.5f, 0f, 0.5f, 0f), ["BottomRight"] = new(1f, 0f, 1f, 0f),
        ["StretchTop"] = new(0f, 1f, 1f, 1f), ["StretchX"] = new(0f, 0.5f, 1f, 0.5f), ["StretchBottom"] = new(0f, 0f, 1f, 0f),
        ["StretchLeft"] = new(0f, 0f, 0f, 1f), ["StretchY"] = new(0.5f, 0f, 0.5f, 1f), ["StretchRight"] = new(1f, 0f, 1f, 1f),
        ["Stretch"] = new(0f, 0f, 1f, 1f),
    };

    public static void Apply(RectTransform rect, JsonValue json)
    {
        if (json.IsText)
        {
            SetAnchor(rect, json);
            SetMargin(rect, Vector4.Zero);
            return;
        }
        json.AllowOnly("key of a rect", Keys);

        // The named anchor also sets the pivot, so it goes first and the more exact keys can still
        // change a part of it.
        if (json["anchor"] is { } anchor) SetAnchor(rect, anchor);
        rect.AnchorMin = Read("anchorMin") ?? rect.AnchorMin;
        rect.AnchorMax = Read("anchorMax") ?? rect.AnchorMax;
        rect.Pivot = Read("pivot") ?? rect.Pivot;
        // New anchors drop the old offsets on stretched axes, so the rect fills the space between
        // them until position, size or margin says otherwise.
        if ((json["anchor"] ?? json["anchorMin"] ?? json["anchorMax"]) is not null) SetMargin(rect, Vector4.Zero);
        rect.AnchoredPosition = Read("position") ?? rect.AnchoredPosition;
        rect.SizeDelta = Read("size") ?? rect.SizeDelta;
        // A single number serves as the margin on the four sides.
        if (json["margin"] is { } margin) SetMargin(rect, PlainValues.Read<Vector4>(margin));

        Vector2? Read(string key) => json[key] is { } value ? PlainValues.Read<Vector2>(value) : null;
    }

    private static void SetAnchor(RectTransform rect, JsonValue name)
    {
        if (!Anchors.TryGetValue(name.Text, out var corners))
            throw ContentException.Unknown(name.Place, "anchor", name.Text, Anchors.Keys);
        rect.AnchorMin = new(corners.X, corners.Y);
        rect.AnchorMax = new(corners.Z, corners.W);
        // StretchTop, for example, has the corners (0, 1) and (1, 1), so its pivot is (0.5, 1).
        rect.Pivot = (rect.AnchorMin + rect.AnchorMax) / 2f;
    }

    // Left, bottom, right, top. An axis whose anchors are together keeps its position and size.
    private static void SetMargin(RectTransform rect, Vector4 margin)
    {
        Vector2 min = rect.OffsetMin, max = rect.OffsetMax;
        for (int axis = 0; axis < 2; axis++)
        {
            // The upper offset is negated because a margin points inwards from the upper right
            // anchor. With "Stretch", a margin of [10, 20, 30, 40] gives the offsets (10, 20) and
            // (-30, -40); with "StretchTop" just the x axis changes, to 10 and -30.
            if (rect.AnchorMin[axis] != rect.AnchorMax[axis]) (min[axis], max[axis]) = (margin[axis], -margin[axis + 2]);
        }
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }
}
