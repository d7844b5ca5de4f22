/*
 * Turns a JSON file into its main asset by what it holds: "objects" makes a scene, else "type"
 * makes an asset, and with neither it is a template. Before parsing, it refuses a file whose name
 * marks it as the options of another importer's file.
 */
namespace Packer;

/// <summary>Scenes, templates and assets that are written by hand.</summary>
internal sealed class JsonImporter : IAssetImporter
{
    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public void Import(ImportContext file)
    {
        // Named as the options of a file that is not there, as after a rename: it is no template.
        string subject = ContentFiles.WithoutExtension(file.Path), kind = Path.GetExtension(subject);
        // 'a.png.json' leaves the kind '.png', which another importer reads, so it stops here;
        // 'a.json' leaves an empty kind.
        if (Pipeline.Importers.Any(
            importer => importer is not JsonImporter && importer.Extensions.Contains(kind.ToLowerInvariant())))
        {
            var beside = file.Pack.Files.All.Where(path => file.Beside(Path.GetFileName(path)) == path
                && path.EndsWith(kind, StringComparison.OrdinalIgnoreCase));
            throw ContentException.Unknown(new(file.Path), $"{kind} file beside these options", Path.GetFileName(subject),
                beside.Select(path => Path.GetFileName(path)));
        }

        var json = JsonValue.Parse(file.Path, file.Bytes);
        // The indexer throws unless the top value is an object. A member that is written as null
        // still counts as present.
        if (json["objects"] is { } objects)
        {
            json.AllowOnly("key of a scene", "objects");
            file.AddMain(new TreeBuilder(file).BuildScene(objects));
        }
        else if (BuiltInStep.IsScene(file.Path) || BundleStep.IsScene(file.Path))
        {
            throw file.Fault("A scene lists its top-level objects under \"objects\".");
        }
        else
        {
            file.AddMain(json["type"] is null
                ? new TreeBuilder(file).BuildTemplate(json)
                : new ValueReader(file).ReadAsset(typeof(Asset), json));
        }
    }
}
