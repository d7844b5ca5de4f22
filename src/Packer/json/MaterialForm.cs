/*
 * Builds a Material from a JSON object. Read settles the shader before anything else, because Set
 * asks that shader whether a key outside the common ones is a texture or a value property. The
 * members are then set one by one, in JSON order, within Pack.Try. A fault in the shader itself is
 * thrown outside Pack.Try and ends the whole material.
 */
using Engine.Rendering;

namespace Packer;

/// <summary>The JSON form of a material: a few common keys, and the shader's own properties by name.</summary>
internal static class MaterialForm
{
    private static readonly string[] Keys =
        ["type", "shader", "color", "texture", "tiling", "offset", "keywords", "queue", "doubleSided"];

    public static Material Read(ImportContext file, JsonValue json)
    {
        var reader = new ValueReader(file);
        var material = new Material(json["shader"] is { } shader ? ReadShader(reader, shader) : DefaultMaterials.Lit.Shader);
        foreach (var value in json.Members) file.Pack.Try(value.Place, () => Set(material, value, reader));
        return material;
    }

    /// <summary>
    /// A '/' or ':' marks a reference to a file, which ValueReader resolves. A bare name is looked
    /// up among the engine's assets; one that names another kind of asset becomes null through the
    /// cast and fails like an unknown name.
    /// </summary>
    private static Shader ReadShader(ValueReader reader, JsonValue json) =>
        json.Text.AsSpan().ContainsAny('/', ':') ? reader.Read<Shader>(json)
        : EngineAssets.Find(json.Text) as Shader
            ?? throw ContentException.Unknown(
                json.Place, "shader of the engine (name the content's by path)", json.Text, BuiltInShaders.Names);

    private static void Set(Material material, JsonValue json, ValueReader reader)
    {
        switch (json.Key)
        {
            // Both were used before this point, "type" by ValueReader.ReadAsset and "shader" by
            // Read. Without this empty case they would be reported as unknown keys.
            case "type" or "shader": break;
            case "color": material.Color = reader.Read<Color>(json); break;
            case "texture": material.MainTexture = reader.Read<Texture?>(json); break;
            case "tiling": material.SetTextureScale(PropertyId.MainTexture, reader.Read<Vector2>(json)); break;
            case "offset": material.SetTextureOffset(PropertyId.MainTexture, reader.Read<Vector2>(json)); break;
            case "doubleSided": material.DoubleSided = json.Bool; break;
            case "keywords":
                foreach (var keyword in json.OneOrMany) material.SetKeyword(keyword.Text, true);
                break;
            case "queue":
                material.RenderQueue = RenderQueues.TryParse(json.IsText ? json.Text : json.ToString(), out int queue)
                    ? queue
                    : throw json.Expected(
                        "a number, or Background, Opaque, Cutout, Transparent or Overlay with an optional offset");
                break;
            // The common keys above win over a shader property of the same name. Textures are
            // tested before HasProperty, so a texture's name does not reach ReadVector.
            case var name when material.Shader.TextureProperties.Contains(name):
                material.SetTexture(name, reader.Read<Texture?>(json));
                break;
            case var name when material.HasProperty(name): material.SetVector(name, ReadVector(json)); break;
            default:
                var properties = material.Shader.ValueProperties.Keys.Concat(material.Shader.TextureProperties);
                throw json.UnknownKey(
                    $"key of a material with the shader {material.Shader.Name}", Keys.Concat(properties.Select(id => id.Name)));
        }
    }

    /// <summary>
    /// Text is read as a colour. The list [2, 3] is filled up with zeros to (2, 3, 0, 0), while the
    /// single number 2 goes through PlainValues and fills the four axes: (2, 2, 2, 2).
    /// </summary>
    private static Vector4 ReadVector(JsonValue json) =>
        json.IsText ? PlainValues.Read<Color>(json).ToVector4()
        : json.IsList && json.Items.Count is 2 or 3 ? new([.. json.Floats(json.Items.Count), 0f, 0f])
        : PlainValues.Read<Vector4>(json);
}
