using System.Text.RegularExpressions;
using FrameWork;
using FrameWork.BaseUtil;
using Game;
using Lua;

namespace Packer;

/// <summary>
/// Writes "scripts/" as the script archive and each file of "data/" as a data module, after compiling every one.
/// </summary>
internal sealed partial class ScriptStep : IPackStep
{
    public const string ScriptsFolder = "scripts", DataFolder = "data";

    private const string Extension = ".lua";

    /// <summary>The module that the application object requires to start the game.</summary>
    public const string EntryScript = ScriptsFolder + "/app/main" + Extension;

    public void Run(PackContext pack)
    {
        CheckEntryScript(pack);
        using var compiler = new LuaState();

        if (CheckedSources(pack, compiler, ScriptsFolder) is { Count: > 0 } scripts)
        {
            using var archive = new MemoryStream();
            ContentPacker.WriteZip(archive, scripts);
            pack.Write(LuaZip.LURMAINZIPFILE, Scrambled(archive.ToArray(), packed: false));
        }

        foreach (var (name, source) in CheckedSources(pack, compiler, DataFolder))
            WriteDataModule(pack, name, $"{DataFolder}/{name}", source);
    }

    /// <summary>A data module is found by its name as the script spells it: levels/one.lua is require "levels/one".</summary>
    /// <param name="name">With or without the extension.</param>
    /// <param name="file">The content file that it comes from.</param>
    public static void WriteDataModule(PackContext pack, string name, string file, byte[] source) =>
        pack.Write(LuaEntrance.DataFileName(ContentFiles.WithoutExtension(name)), Scrambled(source, packed: true), file);

    /// <summary>The files of a folder by their paths inside it.</summary>
    private static List<KeyValuePair<string, byte[]>> CheckedSources(PackContext pack, LuaState compiler, string folder)
    {
        List<KeyValuePair<string, byte[]>> sources = [];
        foreach (string path in pack.Files.Under(folder))
        {
            byte[] source = pack.Files.Read(path);
            if (!path.EndsWith(Extension, StringComparison.Ordinal))
                pack.Error(new Place(path),
                    $"Only {Extension} files belong in {folder}/. Put other files in {PlainFilesStep.Folder}/.");
            else if (source.Length > LuaZip.MaxModuleBytes)
                pack.Error(new Place(path), $"It holds {source.Length} bytes, more than the {LuaZip.MaxModuleBytes} that a " +
                    "module may hold, so the game would not load it. Split it into smaller modules.");
            else if (folder == ScriptsFolder && ContentFiles.WithoutExtension(path).Contains('.'))
                pack.Error(new Place(path),
                    "No script could require this: a dot in a module's name stands for a folder. Rename it.");
            else CheckSyntax(pack, compiler, path, source);
            sources.Add(new(path[(folder.Length + 1)..], source));
        }
        return sources;
    }

    // Without it, the game would start and stop at once with the message of a failed require.
    private static void CheckEntryScript(PackContext pack)
    {
        if (pack.Files.Exists(EntryScript)) return;
        if (pack.Library.Trees().FirstOrDefault(tree => tree.FindAll<GameApp>() is not []) is not { } scene) return;
        string nearest = NearNames.Nearest(EntryScript, pack.Files.Under(ScriptsFolder), 1) is [var near]
            ? $" The nearest script is {near}."
            : $" There is no script in {ScriptsFolder}/.";
        pack.Error(new Place(scene.Path),
            $"The GameApp of this scene starts the game with require ('app/main'), and there is no {EntryScript}.{nearest}");
    }

    private static void CheckSyntax(PackContext pack, LuaState compiler, string path, byte[] source)
    {
        try
        {
            // Without a chunk name, as Lua would cut a long path short.
            compiler.Load(LuaStack.FileText(source), "=");
        }
        catch (LuaException error)
        {
            var line = LinePrefix().Match(error.Message);
            pack.Error(new Place(path, line.Success ? int.Parse(line.Groups[1].ValueSpan) : 0), error.Message[line.Length..]);
        }
    }

    private static byte[] Scrambled(byte[] plain, bool packed) =>
        FileUtility.FileEncrypt(new MemoryStream(plain), packed).ToArray();

    [GeneratedRegex(@"^:(\d+): ")]
    private static partial Regex LinePrefix();
}
