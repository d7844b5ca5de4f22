/// <summary>One line of a text, as a stretch of its mesh's triangle list.</summary>
public readonly struct Line(int startVertexIndex, int length)
{
    /// <summary>The entries of the triangle list that one character takes.</summary>
    public const int PerCharacter = 6;

    public int StartVertexIndex { get; } = startVertexIndex;

    public int VertexCount { get; } = length * PerCharacter;

    public int EndVertexIndex => StartVertexIndex + VertexCount - 1;
}
