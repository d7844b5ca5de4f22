using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The draw calls of one pass, in order, with their instances and bones.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawInstance> instances = [];
    private readonly List<AffineMatrix> bones = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(instances);
    public ReadOnlySpan<AffineMatrix> Bones => CollectionsMarshal.AsSpan(bones);

    /// <returns>Its index.</returns>
    internal int AddInstance(in DrawInstance instance)
    {
        instances.Add(instance);
        return instances.Count - 1;
    }

    internal void AddBone(in Matrix4x4 matrix) => bones.Add(AffineMatrix.From(matrix));

    /// <summary>Adds one command for each pass of a material's shader.</summary>
    internal void AddPasses(in DrawCommand command, Material material, ShaderFeatures features)
    {
        for (int pass = 0; pass < material.Shader.Passes.Count; pass++) AddPass(command, material, features, pass);
    }

    /// <summary>Adds a command, after filling in what follows from its material.</summary>
    internal void AddPass(DrawCommand command, Material material, ShaderFeatures features, int pass)
    {
        if (command.Indices.IndexCount == 0) return;
        var shader = material.Shader;
        ref readonly var summary = ref material.ForDrawing;
        if (summary.HasMainTexture || command.MainTexture is not null) features |= ShaderFeatures.MainTexture;

        (command.Material, command.MaterialKey, command.Pass) = (material, summary.BatchKey, pass);
        command.Variant = summary.Variant | shader.GlobalVariant | shader.VariantOf(features);
        command.State = shader.Passes[pass].State;
        if (material.DoubleSided) command.State = command.State with { Cull = CullMode.Off };
        commands.Add(command);
    }

    /// <summary>Hands the list to the device and empties it.</summary>
    internal void Submit(in RenderPass pass, ShaderGlobals globals)
    {
        try
        {
            Graphics.Statistics.Count(this);
            Graphics.Device.Draw(pass, this, globals);
        }
        finally
        {
            Clear();
        }
    }

    internal void Clear()
    {
        commands.Clear();
        instances.Clear();
        bones.Clear();
    }
}
