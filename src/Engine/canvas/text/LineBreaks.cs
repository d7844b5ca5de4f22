namespace Engine.Canvas;

/// <summary>Where a line may end: after a space or a hyphen, and between the characters of scripts that use no spaces.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!),.:;?]}%…’”、。々〉》」』】〕ぁぃぅぇぉっゃゅょァィゥェォッャュョ・ー！％），．：；？］｝～";
    private const string NeverLast = "([{‘“〈《「『【〔（［｛";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x200B or 0x3000;

    public static bool IsAllowed(int before, int after)
    {
        if (IsSpace(after)) return false;
        if (IsSpace(before)) return true;
        if (before == '-' && after <= char.MaxValue && char.IsLetter((char)after)) return true;
        return (IsIdeographic(before) || IsIdeographic(after)) && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before);
    }

    private static bool IsIdeographic(int codePoint) => codePoint
        is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
