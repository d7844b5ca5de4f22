namespace Engine.Rendering;

/// <summary>What a frame handed to the device, shadow maps and canvases included. The same with and without a window.</summary>
public sealed class FrameStatistics
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// The vertices of the skinned meshes drawn, once for each time one is drawn, or for each of its sub-meshes. Software OpenGL
    /// bends and lights each on the thread that draws, and a figure's cost there is in these and its triangles.
    /// </summary>
    public int SkinnedVertices { get; private set; }

    /// <summary>Summed over the cameras.</summary>
    public int VisibleRenderers { get; internal set; }

    internal void Reset() => DrawCalls = Triangles = SkinnedVertices = VisibleRenderers = 0;

    internal void Count(DrawList list)
    {
        DrawCalls += list.Commands.Length;
        foreach (ref readonly var command in list.Commands)
        {
            Triangles += command.Indices.IndexCount / 3 * command.InstanceCount;
            if (command.BoneCount > 0) SkinnedVertices += command.Mesh.VertexCount * command.InstanceCount;
        }
    }
}
