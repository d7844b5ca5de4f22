using Engine.Canvas;

/// <summary>Letter spacing. Lines grow to the right and are not aligned again. Put it before an outline or a shadow.</summary>
public sealed class TextSpacing : MeshEffect
{
    /// <summary>Added after each character, in the text's units.</summary>
    [Authored]
    public float _textSpacing { get; set => SetLook(ref field, value); } = 1f;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.Vertices.IsEmpty) return;
        if (GetComponent<Text>() is not { Value: var text })
        {
            EngineLog.Error("Missing Text component");
            return;
        }

        int start = 0;
        foreach (var characters in text.AsSpan().Split('\n'))
        {
            // The line feed has a quad too.
            int end = int.Min(characters.End.Value + 1, text.Length);
            var line = new Line(start, end - characters.Start.Value);
            Spread(mesh, line);
            start = line.EndVertexIndex + 1;
        }
    }

    private void Spread(UiMesh mesh, Line line)
    {
        int first = line.StartVertexIndex / Line.PerCharacter;
        int count = int.Min(line.VertexCount / Line.PerCharacter, mesh.Vertices.Length / 4 - first);
        for (int place = 1; place < count; place++)
            foreach (ref var vertex in mesh.Vertices.Slice((first + place) * 4, 4)) vertex.Position.X += place * _textSpacing;
    }
}
