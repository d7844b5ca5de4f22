using ZarvExtend.MatEffect;
using ZarvExtend.Typewriter;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Puts a group's effect material, such as a grey look, on all its graphics, or takes it off.</summary>
    public static void SetZarvMatEffect(Component comp, bool useEffect) =>
        Live(comp).GetComponent<ZarvMatEffect>()?.ChangeMat(useEffect);

    /// <summary>Plays an object's colour animation towards 0xRRGGBBAA.</summary>
    public static void SetZarvColorAnim(Component component, uint color)
    {
        if (Live(component).GetComponent<ZarvColorAnim>() is not { } animation) return;
        animation.endColor = Utils.Parse_RGBA_Color(color);
        animation.Play();
    }

    /// <summary>Stops an object's colour animation, and leaves it in 0xRRGGBBAA.</summary>
    public static void StopZarvColorAnim(Component component, uint color)
    {
        if (Live(component).GetComponent<ZarvColorAnim>() is not { } animation) return;
        animation.SetColor(Utils.Parse_RGBA_Color(color));
        animation.Stop();
    }

    /// <summary>Has an object's typewriter print a text in so many seconds, replacing what it shows.</summary>
    public static void TypeWriterShow(Component component, string? txt, float time) =>
        Live(component).GetComponent<ZarvTypeWriter>()?.SetText(txt, time);

    /// <summary>Has an object's typewriter show its whole text now.</summary>
    public static void TypeWriterSkip(Component component) => Live(component).GetComponent<ZarvTypeWriter>()?.Skip();

    /// <summary>Doubles the speed of an object's typewriter.</summary>
    public static void TypeWriterAccelerate(Component component) => Live(component).GetComponent<ZarvTypeWriter>()?.Accelerate();

    /// <summary>Draws the connector between two nodes of a tree panel; its further bars are copies of res.</summary>
    public static void DrawTalentLine(Component com, Transform? start, Transform? target, Transform res) =>
        Cast<DrawLine>(com).Draw(start, target, Live(res).SceneObject);
}
