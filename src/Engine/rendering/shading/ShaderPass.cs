namespace Engine.Rendering;

/// <summary>A line of GLSL and where its author wrote it.</summary>
public readonly record struct SourceLine(string Text, string File, int Number);

/// <summary>One program of a shader: its source, with the includes in place, and its render state.</summary>
public sealed class ShaderPass(RenderState state, IReadOnlyList<SourceLine> lines)
{
    public RenderState State { get; } = state;
    public IReadOnlyList<SourceLine> Lines { get; } = lines;
}
