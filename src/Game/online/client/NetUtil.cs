using System.Diagnostics.CodeAnalysis;
using System.Text;
using FrameWork.BaseUtil;

namespace Game;

/// <summary>
/// The game server's wire format: body cipher, time stamp, nonce and signatures. Key and tags are settings. Any thread.
/// </summary>
public static class NetUtil
{
    private static string ENCRYPT_KEY => GameEnv.InstanceOrDefaults.bodyCipherKey;

    private static string GAME_TAG => GameEnv.InstanceOrDefaults.gameSignTag;

    private static string BI_TAG => GameEnv.InstanceOrDefaults.reportSignTag;

    /// <summary>
    /// Ciphers the first <paramref name="len"/> bytes in place (all, when negative); a second call deciphers them.
    /// </summary>
    public static void Encrypt(byte[] body, int len = -1) =>
        CyclicXor.Apply(body.AsSpan(0, len < 0 ? body.Length : len), GetEncryptKeyCode());

    /// <summary>A text's ciphered UTF-8 bytes, read as UTF-8 again. Only ASCII survives the round trip.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static string? Encrypt(string? data)
    {
        if (data is null) return null;
        byte[] bytes = Encoding.UTF8.GetBytes(data);
        Encrypt(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    public static string Nonce() => Guid.NewGuid().ToString();

    /// <summary>Milliseconds since 1970 began. A local time is taken as it stands.</summary>
    public static long ConvertDateTimeToStamp(DateTime time) =>
        (time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static long GetTimeStamp() => ConvertDateTimeToStamp(DateTime.UtcNow);

    private static int hasWarned;

    static NetUtil() => Statics.OnReset(() => hasWarned = 0);

    /// <summary>The signature of a game request, over the body exactly as it is sent.</summary>
    public static string GameSign(byte[]? body, string postfix)
    {
        WarnOfSignTags(GameEnv.InstanceOrDefaults);
        return Sign(body, GAME_TAG + postfix, upperCase: false);
    }

    /// <summary>The signature of an activity report.</summary>
    public static string BiSign(byte[]? body, string postfix)
    {
        WarnOfSignTags(GameEnv.InstanceOrDefaults);
        return Sign(body, BI_TAG + postfix, upperCase: true);
    }

    // The start has warned of the tags that are set and lack their form.
    private static void WarnOfSignTags(GameEnv env)
    {
        if (Interlocked.Exchange(ref hasWarned, 1) == 1) return;
        foreach (string fault in env.SignTagFaults(unset: true)) EngineLog.Warning(fault);
    }

    private static string Sign(byte[]? body, string suffix, bool upperCase)
    {
        return Wrap(FuncUtility.GetMD5(Wrap(FuncUtility.GetMD5(body ?? [])) + suffix));

        string Wrap(string digest) => FuncUtility.GetBase64(upperCase ? digest.ToUpperInvariant() : digest);
    }

    private static byte[] GetEncryptKeyCode() => Encoding.UTF8.GetBytes(ENCRYPT_KEY);
}
