namespace Packer;

/// <summary>Scenes, templates and assets that are written by hand.</summary>
internal sealed class JsonImporter : IAssetImporter
{
    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public void Import(ImportContext file)
    {
        var json = JsonValue.Parse(file.Path, file.Bytes);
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
