using System.IO.Compression;
using Engine.Platform;
using FrameWork;

namespace Packer;

/// <summary>Turns a content folder into a package; docs/content.md describes both. Main thread only.</summary>
public static class ContentPacker
{
    // Any fixed date would do: the same content must give the same bytes.
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <param name="generatedFolder">Laid over the content in place of its own "generated" folder.</param>
    /// <param name="warnings">Given a line for each thing that is packed but will not look or sound as its tool showed
    /// it.</param>
    /// <returns>One line for each fault. With any, the package file is left as it was.</returns>
    public static IReadOnlyList<string> Pack(
        string contentFolder, string packagePath, string? generatedFolder = null, ICollection<string>? warnings = null)
    {
        try
        {
            if (!Directory.Exists(contentFolder)) return [$"The content folder {contentFolder} does not exist."];
            var pack = new PackContext(new(contentFolder, generatedFolder));
            Build(pack);
            foreach (var asset in pack.Library.Imported.SelectMany(file => file.Assets)) asset.DestroyNow();
            foreach (string warning in pack.Warnings) warnings?.Add(warning);
            if (pack.Errors.Count == 0)
                WriteZip(packagePath,
                    pack.Output.Select(file => KeyValuePair.Create($"{Package.AssetsFolder}/{file.Key}", file.Value)));
            return pack.Errors;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [$"{packagePath} was not written: {exception.Message}"];
        }
    }

    /// <summary>Replaces a zip file in one step. The same entries always give the same bytes.</summary>
    public static void WriteZip(string path, IEnumerable<KeyValuePair<string, byte[]>> entries) =>
        AtomicFile.Write(path, stream => WriteZip(stream, entries));

    /// <inheritdoc cref="WriteZip(string, IEnumerable{KeyValuePair{string, byte[]}})"/>
    public static void WriteZip(Stream stream, IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        if (stream.Position != 0) throw new ArgumentException("The zip must start at the beginning of its stream.", nameof(stream));
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, content) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = EntryTime;
                entry.ExternalAttributes = PortableZip.FileAttributes;
                using var output = entry.Open();
                output.Write(content);
            }
        PortableZip.SetUnixHost(stream);
    }

    private static void Build(PackContext pack)
    {
        ContentTypes.Add(typeof(GameEnv).Assembly);
        TypeNames.Refresh();
        using var borrowed = new BorrowedStatics();

        if (!SettingsFile.Import(pack)) return;
        pack.Library.ImportAll();
        if (pack.Errors.Count > 0) return;

        foreach (var tree in pack.Library.Trees())
            foreach (var processor in Pipeline.Processors) pack.Try(new(tree.Path), () => processor.Process(tree, pack));
        foreach (var step in Pipeline.Steps) pack.Try(new(step.GetType().Name), () => step.Run(pack));
    }

    // The content's layer names and environment are in force while it is packed; a game in the same process gets its own back.
    private sealed class BorrowedStatics : IDisposable
    {
        private readonly GameEnv? env = GameEnv.Instance;
        private readonly string[] layerNames = [.. Enumerable.Range(0, Layers.Count).Select(Layers.NameOf)];

        public void Dispose()
        {
            GameEnv.Instance = env;
            foreach (var (layer, name) in layerNames.Index()) Layers.SetName(layer, name);
        }
    }
}
