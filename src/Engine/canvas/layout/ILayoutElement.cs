namespace Engine.Canvas;

/// <summary>How much room something wants along one axis. A negative member has no opinion.</summary>
/// <param name="Flexible">Its share of the room that is left over, relative to its siblings'.</param>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    public static LayoutSizes None => new(-1f, -1f, -1f);
}

/// <summary>A component that tells layouts how large its object wants to be.</summary>
public interface ILayoutElement
{
    /// <summary>Of the components of one object, the highest priority that has an opinion decides.</summary>
    int LayoutPriority => 0;

    /// <summary>Its width (axis 0) or height (axis 1). Heights are asked for after the widths have been set.</summary>
    LayoutSizes GetLayoutSizes(int axis);
}
