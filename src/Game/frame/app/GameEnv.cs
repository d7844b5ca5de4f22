using System.Text;
using Engine.Assets;

namespace FrameWork;

/// <summary>The environment settings: how resource names are mapped and which keys the content was made with.</summary>
public sealed class GameEnv : SettingsAsset, IStartupSettings
{
    private static readonly GameEnv defaults = new();
    private static GameEnv? instance;

    public string AssetName = "";
    public bool useBundleInEditor;

    /// <summary>The format of mapped resource names: {0} is the name's first character, {1} the whole name.</summary>
    public string NameEncrypt = "{1}";

    /// <summary>The key of scrambled files; when it is empty, <see cref="fileKeyPhrase"/> serves.</summary>
    public byte[]? file_encrypty_keycode;

    public string fileKeyPhrase = "Sun went low, aaaa.";

    /// <summary>The key of <see cref="ResNameRedirect.EncryptBytes"/>.</summary>
    public string nameKeyPhrase = "Tide glowbox";

    /// <summary>The key of the game server's body cipher.</summary>
    public string bodyCipherKey = "Quiet Harbor Lamps, seven Blue Doors.";

    /// <summary>The tag in the signature of game requests: 4 ASCII characters that the game server knows too.</summary>
    public string gameSignTag = "";

    /// <summary>The tag in the signature of activity reports: 4 characters outside ASCII that the receiver knows too.</summary>
    public string reportSignTag = "";

    public string replaceStr = "";

    static GameEnv() => Statics.OnReset(() => instance = null);

    /// <summary>
    /// The settings in force: the application object's, unless a tool that runs without one has set others. Any thread.
    /// </summary>
    public static GameEnv? Instance
    {
        get => instance.OrNull() ?? (instance = App.Instance?.env.OrNull());
        set => instance = value;
    }

    /// <summary>The settings in force, or the default values while there are none.</summary>
    internal static GameEnv InstanceOrDefaults => Instance ?? defaults;

    /// <summary>
    /// What is wrong with the two signature tags, for the content's author: a tag of the wrong form signs every request
    /// wrongly, which the server only answers with a refusal. Empty when both have their form. The values are not named.
    /// </summary>
    /// <param name="unset">True for the tags that are empty, false for those that are set and lack their form.</param>
    public IEnumerable<string> SignTagFaults(bool unset)
    {
        if ((gameSignTag is "") == unset && !(gameSignTag.Length == 4 && gameSignTag.All(c => char.IsAscii(c) && !char.IsControl(c))))
        {
            yield return $"GameEnv.gameSignTag should be 4 ASCII characters, those of the game server, and has " +
                $"{gameSignTag.Length} characters: every game request will be signed wrongly.";
        }
        if ((reportSignTag is "") == unset && !(reportSignTag.Length == 4 && Encoding.UTF8.GetByteCount(reportSignTag) == 12))
        {
            yield return $"GameEnv.reportSignTag should be 4 characters outside ASCII (12 bytes in UTF-8), those of the " +
                $"report receiver, and has {reportSignTag.Length} characters: every activity report will be signed wrongly.";
        }
    }

    public string GetNameEncrypt() => NameEncrypt;

    public byte[]? GetFileEncryptyKeyCode() => file_encrypty_keycode is { Length: > 0 } key ? key : null;

    public string GetReplaceStr() => replaceStr;

    void IStartupSettings.Apply() => Instance = this;
}
