using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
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

    /// <summary>
    /// Scrambles the first <paramref name="len"/> bytes in place (all, when negative); a second call undoes it.
    /// </summary>
    public static void EncryptBytes(byte[] body, int len = -1) =>
        CyclicXor.Apply(body.AsSpan(0, len < 0 ? body.Length : len), GetFileEncryptKeyCode());

    public static byte[] GetFileEncryptKeyCode() => NAME_ENCRYPT_KEY_CODE ??= Encoding.UTF8.GetBytes(NAME_ENCRYPT_KEY);
}
