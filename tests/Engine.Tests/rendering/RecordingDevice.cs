using Engine.Rendering;

namespace Engine.Tests;

/// <summary>Keeps what the engine hands to its device.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    public RecordingDevice() => Graphics.Device = this;

    public GraphicsInfo Info { get; } = new();

    /// <summary>The x of each instance that a camera drew, in order.</summary>
    public List<float> Drawn { get; } = [];

    /// <summary>The same for the depth-only passes.</summary>
    public List<float> Casters { get; } = [];

    public void Draw(in RenderPass pass, DrawList list, ShaderGlobals globals)
    {
        foreach (var command in list.Commands)
        {
            if (command.Mesh == Primitives.Quad) continue;
            foreach (var instance in list.Instances.Slice(command.FirstInstance, command.InstanceCount))
                (pass.Target is { Format: TextureFormat.Depth } ? Casters : Drawn).Add(instance.Matrix.X.W);
        }
    }

    public void ReadPixels(RenderTexture? source, PixelRect region, Span<Color32> pixels) { }
}
