namespace Engine.Rendering;

/// <summary>What a frame handed to the device, shadow maps and canvases included. The same with and without a window.</summary>
public sealed class FrameStatistics
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Summed over the cameras.</summary>
    public int VisibleRenderers { get; internal set; }

    internal void Reset() => DrawCalls = Triangles = VisibleRenderers = 0;

    internal void Count(DrawList list)
    {
        DrawCalls += list.Commands.Length;
        foreach (ref readonly var command in list.Commands) Triangles += command.Indices.IndexCount / 3 * command.InstanceCount;
    }
}
