namespace Game;

public static partial class LuaUtility
{
    /// <summary>Floats a tip at its place on the screen.</summary>
    public static void Tip(Component bubble, string? text) => Cast<BubbleText>(bubble).Tip(text);

    /// <summary>Floats a warning at its place on the screen.</summary>
    public static void Warning(Component bubble, string? text) => Cast<BubbleText>(bubble).Warning(text);

    /// <summary>Floats a damage number over a transform, in the colour 0xRRGGBBAA.</summary>
    public static void PopHpDmg(Component bubble, int whoId, Transform? who, uint color, int hp) =>
        Cast<BubbleText>(bubble).PopHpDmg(whoId, who, color, hp);

    /// <summary>Floats the number of a critical hit over a transform, in the colour 0xRRGGBBAA.</summary>
    public static void PopCritDmg(Component bubble, int whoId, Transform? who, uint color, int hp) =>
        Cast<BubbleText>(bubble).PopHpCrit(whoId, who, color, hp);

    /// <summary>Floats the number of a heal over a transform.</summary>
    public static void PopHpAdd(Component bubble, int whoId, Transform? who, int hp) =>
        Cast<BubbleText>(bubble).PopHpAdd(whoId, who, hp);

    /// <summary>Floats the word or icon of a state over a transform.</summary>
    public static void PopState(Component bubble, int whoId, Transform? who, string? state) =>
        Cast<BubbleText>(bubble).PopState(whoId, who, state);

    /// <summary>Floats an experience text at its place on the screen.</summary>
    public static void PopExp(Component bubble, string? text) => Cast<BubbleText>(bubble).PopExp(text);

    /// <summary>Ends every floating text, queued or on show.</summary>
    public static void BubbleClear(Component bubble) => Cast<BubbleText>(bubble).Clear();
}
