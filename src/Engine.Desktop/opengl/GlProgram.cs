using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Engine.Rendering.Texture;

namespace Engine.Desktop;

/// <summary>A linked program with the locations of its uniforms. It sets only what has changed since its last draw.</summary>
internal sealed class GlProgram
{
    private static readonly PropertyId lightmap = "Lightmap", secondLightmap = "SecondLightmap";

    private readonly GlDevice device;
    private readonly GL gl;
    private readonly uint handle;
    private readonly List<Uniform> globalValues = [], materialValues = [], samplers = [];
    private readonly int bonesLocation = -1;
    private readonly Func<GlProgram?>? relink;
    private readonly Dictionary<Pipeline, GlProgram> others = [];
    private Pipeline? own;
    private long passNumber;
    private ulong? materialKey;

    /// <param name="relink">Links another program from the same text.</param>
    public GlProgram(GlDevice device, uint handle, Func<GlProgram?>? relink = null)
    {
        (this.device, gl, this.handle, this.relink) = (device, device.Gl, handle, relink);
        gl.UseProgram(handle);
        foreach (var (name, location, type) in ActiveUniforms(gl, handle))
        {
            var uniform = new Uniform(name, location, type);
            if (name == "Bones")
            {
                bonesLocation = uniform.Location;
            }
            else if (IsSampler(type))
            {
                gl.Uniform1(uniform.Location, samplers.Count);
                samplers.Add(uniform);
            }
            else
            {
                (name.StartsWith('_') ? materialValues : globalValues).Add(uniform);
            }
        }
    }

    /// <summary>A program's active uniforms in the driver's order, which gives the samplers among them their units.</summary>
    internal static IEnumerable<(string Name, int Location, UniformType Type)> ActiveUniforms(GL gl, uint handle)
    {
        for (uint i = 0, count = (uint)gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i < count; i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out var type).Split('[')[0];
            yield return (name, gl.GetUniformLocation(handle, name), type);
        }
    }

    internal static bool IsSampler(UniformType type) => type is UniformType.Sampler2D or UniformType.Sampler2DShadow;

    /// <summary>
    /// The program to draw a pipeline of it with: this one for the first pipeline drawn, and another linked from the same text
    /// for each other one. Software OpenGL's key for the code of a state holds the program as the making of code for the
    /// states before left it, which another context can make alike only for a program's first state. The key was found so
    /// with software OpenGL alone, and other drivers are not given copies.
    /// </summary>
    public GlProgram For(in Pipeline pipeline)
    {
        own ??= pipeline;
        if (own == pipeline) return this;
        if (others.TryGetValue(pipeline, out var other)) return other;
        other = relink?.Invoke() ?? this;
        if (other != this) other.own = pipeline;
        others.Add(pipeline, other);
        return other;
    }

    /// <param name="pass">Counts the device's passes; the globals stay the same within one.</param>
    public void Use(in DrawCommand command, DrawList list, ShaderGlobals globals, long pass)
    {
        gl.UseProgram(handle);
        if (passNumber != pass)
            foreach (var uniform in globalValues) Set(uniform, globals.GetVectors(uniform.Id));
        if (materialKey != command.MaterialKey)
            foreach (var uniform in materialValues) Set(uniform, [command.Material.GetVector(uniform.Id)]);
        (passNumber, materialKey) = (pass, command.MaterialKey);

        for (int unit = 0; unit < samplers.Count; unit++)
            device.BindTexture(
                unit, TextureFor(samplers[unit].Id, command, globals), samplers[unit].Type == UniformType.Sampler2DShadow);
        device.UnbindTexturesFrom(samplers.Count);
        if (bonesLocation < 0 || command.BoneCount == 0) return;
        var bones = MemoryMarshal.Cast<AffineMatrix, float>(list.Bones[command.FirstBone..]);
        gl.UniformMatrix3x4(bonesLocation, (uint)command.BoneCount, false, bones);
    }

    /// <summary>
    /// What a driver may compile this program anew for at a draw: the kind of each texture that it reads and how it is read.
    /// </summary>
    public (uint Program, int Textures) Kinds(in DrawCommand command, ShaderGlobals globals)
    {
        var kinds = new HashCode();
        foreach (var sampler in samplers) kinds.Add(KindOf(sampler, command, globals));
        return (handle, kinds.ToHashCode());
    }

    /// <summary>The kind of texture that each unit reads in a draw, in the order of the units.</summary>
    public TextureKind[] TextureKinds(in DrawCommand command, ShaderGlobals globals)
    {
        var kinds = new TextureKind[samplers.Count];
        for (int unit = 0; unit < kinds.Length; unit++) kinds[unit] = KindOf(samplers[unit], command, globals);
        return kinds;
    }

    private static TextureKind KindOf(Uniform sampler, in DrawCommand command, ShaderGlobals globals)
    {
        var texture = TextureFor(sampler.Id, command, globals).OrNull() ?? Texture.White;
        return new(
            texture.Format, GlTexture.Sampling.Of(texture, sampler.Type == UniformType.Sampler2DShadow),
            int.IsPow2(texture.Width), int.IsPow2(texture.Height));
    }

    public void Delete()
    {
        foreach (var other in others.Values)
            if (other != this) other.Delete();
        gl.DeleteProgram(handle);
    }

    private static Texture? TextureFor(PropertyId id, in DrawCommand command, ShaderGlobals globals) =>
        id == PropertyId.MainTexture ? command.MainTexture ?? command.Material.MainTexture
        : id == lightmap ? command.Lightmap
        : id == secondLightmap ? command.SecondLightmap
        : command.Material.GetTexture(id) ?? globals.GetTexture(id);

    private void Set(Uniform uniform, ReadOnlySpan<Vector4> vectors)
    {
        if (vectors.IsEmpty) return;
        var numbers = MemoryMarshal.Cast<Vector4, float>(vectors);
        switch (uniform.Type)
        {
            case UniformType.Float: gl.Uniform1(uniform.Location, 1, numbers); break;
            case UniformType.FloatVec2: gl.Uniform2(uniform.Location, 1, numbers); break;
            case UniformType.FloatVec3: gl.Uniform3(uniform.Location, 1, numbers); break;
            case UniformType.FloatVec4: gl.Uniform4(uniform.Location, (uint)vectors.Length, numbers); break;
            case UniformType.FloatMat4 when vectors.Length == 4: gl.UniformMatrix4(uniform.Location, 1, false, numbers); break;
        }
    }

    private readonly record struct Uniform(PropertyId Id, int Location, UniformType Type);
}

/// <summary>A texture's format and how it is read, with whether each of its sides is a power of two.</summary>
internal readonly record struct TextureKind(
    TextureFormat Format, GlTexture.Sampling Sampling, bool WidthIsPow2, bool HeightIsPow2);
