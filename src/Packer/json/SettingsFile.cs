using System.Text.RegularExpressions;
using FrameWork;

namespace Packer;

/// <summary>"settings.json". It is read before anything else, because the other files use its layer names.</summary>
internal static partial class SettingsFile
{
    public const string Path = "settings.json";

    private static readonly string[] Keys = ["name", "version", "scenes", "layers", "config"],
        ConfigKeys = ["versionUrl", "resUrl", "appId", "version"];

    [GeneratedRegex(@"^[0-9]{1,9}\.[0-9]{1,9}\.[0-9]{1,9}$")]
    private static partial Regex VersionForm { get; }

    /// <returns>False when the file is unreadable, so that nothing else can be checked.</returns>
    public static bool Import(PackContext pack) => pack.Try(new(Path), () => pack.Library.Import(Path, new(Path), Read));

    private static void Read(ImportContext file)
    {
        var (pack, settings) = (file.Pack, file.Pack.Settings);
        var json = JsonValue.Parse(Path, pack.Files.Exists(Path) ? file.Bytes : "{}"u8);
        file.AddMain(settings);

        ReadLayers(settings, json["layers"]?.Members ?? []);
        settings.Version = json["version"] is { } version ? ReadVersion(version) : "1.0.0";
        settings.GameName = json["name"] is { } name ? ReadGameName(name) : FolderNameOf(pack.Files.FolderName);
        settings.Scenes = ReadScenes(pack, json["scenes"]?.Items ?? []);
        json["config"]?.AllowOnly("key of the config", ConfigKeys);
        foreach (var entry in json["config"]?.Members ?? [])
            pack.Config[entry.Key] = entry.Key == "version" ? ReadVersion(entry) : entry.Text;

        foreach (var entry in json.Members.Where(entry => !Keys.Contains(entry.Key)))
        {
            var type = TypeNames.Find(entry.Key, typeof(SettingsAsset), entry.Place, Keys);
            AddAsset(file, (SettingsAsset)new ValueReader(file).ReadAsset(type, entry));
        }
        GameEnv.Instance = settings.Find<GameEnv>() ?? AddAsset(file, new GameEnv());
        CheckNameFormat(json[nameof(GameEnv)]?.Place ?? json.Place);
    }

    private static T AddAsset<T>(ImportContext file, T asset) where T : SettingsAsset
    {
        asset.Name = asset.GetType().Name;
        file.Pack.Settings.Assets = [.. file.Pack.Settings.Assets, asset];
        return file.Add(asset);
    }

    // The name is the folder that saves, logs and released content go to on the player's machine, on every desktop.
    private static string ReadGameName(JsonValue json) => IsFolderName(json.Text)
        ? json.Text
        : throw json.Expected("a name for the game's data folder, of letters, digits, blanks, '-', '_' and '.', such as \"My Game\"");

    // Without a name of its own, the game is named for its content folder, in the letters that a name may hold.
    private static string FolderNameOf(string folder)
    {
        string name = new([.. folder.Take(64).Select(letter => IsNameLetter(letter) ? letter : '_')]);
        return IsFolderName(name) ? name : "Game";
    }

    private static bool IsNameLetter(char letter) => char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '_' or '.';

    private static bool IsFolderName(string name) =>
        name.Length is > 0 and <= 64 && name.Trim() == name && name.Trim('.') is not ""
        && name.All(IsNameLetter);

    private static string ReadVersion(JsonValue json) =>
        VersionForm.IsMatch(json.Text) ? json.Text : throw json.Expected("three numbers such as \"1.0.0\"");

    private static void ReadLayers(PackageSettings settings, IEnumerable<JsonValue> layers)
    {
        Array.Fill(settings.LayerNames, "");
        settings.LayerNames[0] = "Default";
        foreach (var entry in layers)
        {
            int layer = entry.IsNumber ? PlainValues.ReadLayer(entry) : throw entry.Expected("a layer from 0 to 31");
            if (layer != 0 && settings.LayerNames[layer] is not "" and var taken)
                throw entry.Fault($"Layer {layer} is called '{taken}' already.");
            // Content finds a layer by its name, so a second layer of that name could never be named.
            if (entry.Key is not "" && Array.IndexOf(settings.LayerNames, entry.Key) is >= 0 and var named && named != layer)
                throw entry.Fault($"'{entry.Key}' names layer {named} already.");
            settings.LayerNames[layer] = entry.Key;
        }
        foreach (var (layer, name) in settings.LayerNames.Index()) Layers.SetName(layer, name);
    }

    private static string[] ReadScenes(PackContext pack, IEnumerable<JsonValue> listed)
    {
        string[] known = [.. BuiltInStep.SceneNames(pack)];
        // Else the game opens a black window, and nothing runs the scripts.
        if (known is [BuiltInStep.EmptyScene] && !pack.Files.Exists($"{BuiltInStep.ScenesFolder}/{BuiltInStep.EmptyScene}.json"))
            pack.Error(new Place(BuiltInStep.ScenesFolder),
                $"There is no scene. Add the first one as {BuiltInStep.ScenesFolder}/start.json, with a GameApp, which starts "
                + $"{ScriptStep.EntryScript}: docs/first-game.md shows one.");
        var first = listed.Select(name => known.Contains(
            name.Text) ? name.Text : throw ContentException.Unknown(name.Place, "built-in scene", name.Text, known));
        return [.. first.Union(known)];
    }

    private static void CheckNameFormat(Place place)
    {
        try
        {
            string mapped = ResNameRedirect.GetRedirectName("ab");
            if (mapped != ResNameRedirect.GetRedirectName("ac")) return;
        }
        catch (FormatException)
        {
            // Reported below, with what a valid one looks like.
        }
        throw new ContentException(
            place, "The name format must hold {1} for the name, and may hold {0} for its first character.");
    }
}
