using Engine.Assets;

namespace Engine.Rendering;

/// <summary>
/// A shader with values for its properties. It keeps the values that its shader does not use, for the next shader.
/// </summary>
public sealed partial class Material(Shader shader) : Asset
{
    private const string TilingSuffix = "_ST";

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<PropertyId, PropertyId> tilingIds = new();

    private readonly Dictionary<PropertyId, Vector4> values = [];
    private readonly Dictionary<PropertyId, Texture> textures = [];
    private readonly HashSet<string> keywords = [];
    private int? queue;

    /// <exception cref="ArgumentException">No shader has that name.</exception>
    public Material(string shaderName) : this(Shader.Find(shaderName) ?? throw new ArgumentException(
        $"There is no shader \"{shaderName}\". The engine's own are {string.Join(", ", BuiltInShaders.Names)}.")) { }

    public Shader Shader
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = shader;

    /// <summary>
    /// Its place in the drawing order (see <see cref="RenderQueues"/>): its shader's, until set. Negative goes back to that.
    /// </summary>
    public int RenderQueue { get => queue ?? Shader.Queue; set => queue = value < 0 ? null : value; }

    /// <summary>Draws the backs of triangles too, whatever its shader says.</summary>
    public bool DoubleSided
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    }

    /// <summary>The property "_Color"; white until set.</summary>
    public Color Color { get => GetColor(PropertyId.Color); set => SetColor(PropertyId.Color, value); }

    /// <summary>The property "_MainTex".</summary>
    public Texture? MainTexture { get => GetTexture(PropertyId.MainTexture); set => SetTexture(PropertyId.MainTexture, value); }

    /// <summary>Every texture that it refers to.</summary>
    public IEnumerable<Texture> Textures => textures.Values;

    /// <summary>
    /// The instance id of the renderer that made this copy for itself, or 0. It may be given the copy back later.
    /// </summary>
    internal int OwnerId { get; set; }

    /// <summary>Whether its shader has a property. Every shader has "_Color".</summary>
    public bool HasProperty(PropertyId id) =>
        id == PropertyId.Color || Shader.ValueProperties.ContainsKey(id) || Shader.TextureProperties.Contains(id);

    /// <summary>The value set here, else the shader's initial one, else zero.</summary>
    public Vector4 GetVector(PropertyId id) =>
        values.TryGetValue(id, out var value) || Shader.ValueProperties.TryGetValue(id, out value) ? value
        : id == PropertyId.Color ? Vector4.One
        : Vector4.Zero;

    public void SetVector(PropertyId id, Vector4 value)
    {
        values[id] = value;
        MarkChanged();
    }

    public float GetFloat(PropertyId id) => GetVector(id).X;

    public void SetFloat(PropertyId id, float value) => SetVector(id, new(value));

    public Color GetColor(PropertyId id) => Color.FromVector4(GetVector(id));

    public void SetColor(PropertyId id, Color value) => SetVector(id, value.ToVector4());

    /// <summary>Null when none is set or it has been destroyed.</summary>
    public Texture? GetTexture(PropertyId id) => textures.GetValueOrDefault(id).OrNull();

    public void SetTexture(PropertyId id, Texture? texture)
    {
        if (texture is null) textures.Remove(id);
        else textures[id] = texture;
        MarkChanged();
    }

    public Vector2 GetTextureScale(PropertyId id) => Tiling(id).AsVector2();

    /// <summary>How often a texture repeats. The shader sees it in x and y of the texture's name followed by "_ST".</summary>
    public void SetTextureScale(PropertyId id, Vector2 scale) =>
        SetVector(TilingId(id), Tiling(id) with { X = scale.X, Y = scale.Y });

    /// <summary>The shader sees it in z and w of the texture's name followed by "_ST".</summary>
    public void SetTextureOffset(PropertyId id, Vector2 offset) =>
        SetVector(TilingId(id), Tiling(id) with { Z = offset.X, W = offset.Y });

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword)) MarkChanged();
    }

    /// <summary>A material that looks the same and can be changed by itself.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, queue = queue, DoubleSided = DoubleSided };
        foreach (var (id, value) in values) copy.values[id] = value;
        foreach (var (id, texture) in textures) copy.textures[id] = texture;
        copy.keywords.UnionWith(keywords);
        return copy;
    }

    private static PropertyId TilingId(PropertyId id) => tilingIds.GetOrAdd(id, texture => texture.Name + TilingSuffix);

    private Vector4 Tiling(PropertyId id) =>
        GetVector(TilingId(id)) is var tiling && tiling != Vector4.Zero ? tiling : new(1f, 1f, 0f, 0f);
}
