/*
 * Keeps the keywords that are on for all materials, and lets each shader cache them as its own
 * variant bits until the shared version moves.
 */
namespace Engine.Rendering;

public sealed partial class Shader
{
    private static readonly HashSet<string> globalKeywords = [];
    /// <summary>
    /// Starts at 1 against each shader's 0, so the first read works out the bits.
    /// </summary>
    private static int globalKeywordsVersion = 1;

    private ulong globalVariant;
    private int globalVariantVersion;

    /// <summary>The bits of the global keywords that are on.</summary>
    internal ulong GlobalVariant
    {
        get
        {
            if (globalVariantVersion == globalKeywordsVersion) return globalVariant;
            (globalVariant, globalVariantVersion) = (0, globalKeywordsVersion);
            foreach (string keyword in globalKeywords) globalVariant |= BitOf(keyword);
            return globalVariant;
        }
    }

    /// <summary>Switches a keyword for every material.</summary>
    public static void SetGlobalKeyword(string keyword, bool enabled)
    {
        if (enabled ? globalKeywords.Add(keyword) : globalKeywords.Remove(keyword)) globalKeywordsVersion++;
    }

    public static bool IsGlobalKeywordEnabled(string keyword) => globalKeywords.Contains(keyword);

    private static void ResetGlobals()
    {
        globalKeywords.Clear();
        // Raised, not set back to 1, or a shader that cached its bits at version 1 would take them
        // for current.
        globalKeywordsVersion++;
    }
}
