using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The uniforms that the engine sets for a whole pass: those whose names do not start with "_".</summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<PropertyId, Vector4[]> values = [];
    private readonly Dictionary<PropertyId, Texture?> textures = [];

    /// <summary>One vector, the elements of an array or the rows of a matrix; empty when it is not set.</summary>
    public ReadOnlySpan<Vector4> GetVectors(PropertyId id) => values.GetValueOrDefault(id);

    public Texture? GetTexture(PropertyId id) => textures.GetValueOrDefault(id).OrNull();

    internal void Set(PropertyId id, params ReadOnlySpan<Vector4> vectors)
    {
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(values, id, out _);
        vectors.CopyTo(stored ??= new Vector4[vectors.Length]);
    }

    internal void Set(PropertyId id, Vector3 vector, float w = 0f) => Set(id, new Vector4(vector, w));

    internal void Set(PropertyId id, Color color) => Set(id, color.ToVector4());

    internal void Set(PropertyId id, in Matrix4x4 matrix) => Set(id, matrix.X, matrix.Y, matrix.Z, matrix.W);

    internal void Set(PropertyId id, Texture? texture) => textures[id] = texture;

    internal void SetView(in Matrix4x4 viewProjection)
    {
        Set(Uniforms.ViewProjection, viewProjection);
        Set(Uniforms.Time, new Vector4(Clock.Time, Clock.UnscaledTime, 0f, 0f));
    }
}
