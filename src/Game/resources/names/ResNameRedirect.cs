using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>The one mapping that every resource name goes through before it becomes part of a path.</summary>
public static class ResNameRedirect
{
    private static byte[]? NAME_ENCRYPT_KEY_CODE;

    static ResNameRedirect() => Statics.OnReset(() => NAME_ENCRYPT_KEY_CODE = null);

    private static string NAME_ENCRYPT_KEY => GameEnv.InstanceOrDefaults.nameKeyPhrase;

    /// <summary>The name under the format of the environment settings. The name must not be empty.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? GetRedirectName(string? name)
    {
        if (name is null) return null;
        ArgumentException.ThrowIfNullOrEmpty(name);
        var env = GameEnv.Instance
            ?? throw new InvalidOperationException(
                "There are no environment settings. Give the application object's 'env' a GameEnv.");
        return string.Format(CultureInfo.InvariantCulture, env.GetNameEncrypt(), name[0], name);
    }

    /// <summary>The name that the mapping turned into this one, or null when the format does not let it be told.</summary>
    public static string? GetOriginalName(string mapped)
    {
        if (GameEnv.Instance?.GetNameEncrypt() is not { } format) return null;
        // The format's literal text must stand as it is; {0} is the name's first letter and {1} the whole name.
        string pattern = "^" + Regex.Replace(
            Regex.Escape(format), @"\\\{([01])}", hole => hole.Groups[1].Value == "0" ? "." : "(?<n>.+)") + "$";
        try
        {
            return Regex.Match(mapped, pattern) is { Success: true } match && match.Groups["n"] is { Success: true } name
                && GetRedirectName(name.Value) == mapped
                ? name.Value
                : null;
        }
        catch (FormatException) { return null; }
    }

    /// <summary>
    /// Scrambles the first <paramref name="len"/> bytes in place (all, when negative); a second call undoes it.
    /// </summary>
    public static void EncryptBytes(byte[] body, int len = -1) =>
        CyclicXor.Apply(body.AsSpan(0, len < 0 ? body.Length : len), GetFileEncryptKeyCode());

    public static byte[] GetFileEncryptKeyCode() => NAME_ENCRYPT_KEY_CODE ??= Encoding.UTF8.GetBytes(NAME_ENCRYPT_KEY);
}
