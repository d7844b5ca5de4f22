using Engine.Canvas;

namespace Game;

public static partial class LuaUtility
{
    private const int LongestAppendedText = 10000;

    /// <summary>Sets what a text shows.</summary>
    public static void TextSetTxt(Component text, string? txt) => Cast<Text>(text).Value = txt ?? "";

    /// <summary>Sets a text's font size.</summary>
    public static void TextSetSize(Component text, int size) => Cast<Text>(text).FontSize = size;

    /// <summary>Sets a text's colour from 0xRRGGBBAA.</summary>
    public static void TextSetColor(Component text, uint color) => Cast<Text>(text).Color = Utils.Parse_RGBA_Color(color);

    /// <summary>Appends to a text; one of more than 10000 characters is first replaced by "...".</summary>
    public static void TextAddTxt(Component text, string? txt, bool newLine = true)
    {
        var target = Cast<Text>(text);
        target.Value = (target.Value.Length > LongestAppendedText ? "..." : target.Value) + (newLine ? "\n" : "") + txt;
    }

    /// <summary>Hands a string to the LinkImageText on the object, if there is one.</summary>
    public static void TextSetHrefText(Component? text, string? txt)
    {
        if (text is { IsAlive: true }) text.GetComponent<LinkImageText>()?.Value = txt ?? "";
        else EngineLog.Error("no component!");
    }

    /// <summary>Returns what an input field holds.</summary>
    public static string InputFieldGetText(Component input) => Cast<InputField>(input).Value;

    /// <summary>Sets what an input field holds.</summary>
    public static void InputFieldSetText(Component input, string? text) => Cast<InputField>(input).Value = text ?? "";
}
