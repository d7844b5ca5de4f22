namespace Engine.Rendering;

/// <summary>
/// A GLSL file with its passes and render state. The device compiles one program for each set of keywords that is drawn.
/// </summary>
public sealed partial class Shader : GraphicsResource
{
    private static readonly List<Shader> loaded = [];

    private readonly List<string> keywords;

    static Shader() => Statics.OnReset(() =>
    {
        lock (loaded) loaded.Clear();
        ResetGlobals();
    });

    /// <summary>Reads a shader and makes it known by its name: that of its <c>#pragma shader</c>, or else its file's.</summary>
    /// <param name="file">For messages.</param>
    /// <param name="readInclude">The text of an include that is not one of the engine's, or null when there is none.</param>
    /// <exception cref="InvalidDataException">A pragma or an include is wrong; the message gives the file and line.</exception>
    public Shader(string source, string file, Func<string, string?>? readInclude = null)
    {
        var parsed = new ShaderParser(
            this.source = source, file, name => readInclude?.Invoke(name) is { } text ? ownIncludes[name] = text : null);
        ShaderName = parsed.Name ?? Path.GetFileNameWithoutExtension(file);
        (File, Queue, Passes, keywords) = (file, parsed.Queue, parsed.Passes, parsed.Keywords);
        (ValueProperties, TextureProperties) = (parsed.Values, parsed.Textures);
        lock (loaded) loaded.Add(this);
    }

    /// <summary>Its source names it, whatever the asset is called.</summary>
    public override string Name { get => ShaderName; set { } }

    /// <summary>Where it was read from, for messages.</summary>
    public string File { get; }

    /// <summary>The place in the drawing order that its source asks for; see <see cref="RenderQueues"/>.</summary>
    public int Queue { get; }

    /// <summary>A renderer draws all of them in order; a blit chooses one.</summary>
    public IReadOnlyList<ShaderPass> Passes { get; }

    /// <summary>Its number and vector uniforms whose names start with "_", with their initial values.</summary>
    public IReadOnlyDictionary<PropertyId, Vector4> ValueProperties { get; }

    public IReadOnlySet<PropertyId> TextureProperties { get; }

    private string ShaderName { get; }

    /// <summary>The shader loaded last under a name, else the engine's own of that name, else null.</summary>
    public static Shader? Find(string name)
    {
        lock (loaded)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
                if (loaded[i].Name == name) return loaded[i];
            return BuiltInShaders.Load(name);
        }
    }

    private protected override void TearDown()
    {
        base.TearDown();
        lock (loaded) loaded.Remove(this);
    }
}
