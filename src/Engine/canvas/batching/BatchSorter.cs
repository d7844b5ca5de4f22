using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>The triangles of one graphic, whose vertices are in the canvas's mesh already.</summary>
/// <param name="State">All that a draw call needs but its indices.</param>
internal readonly record struct BatchPiece(CanvasBatch State, Rect Bounds, UiMesh Source, int FirstVertex);

/// <summary>
/// Shares pieces out among draw calls. A piece joins an earlier call with the same state unless something that it overlaps is
/// drawn in between, so a row of labelled buttons takes two calls and looks as it would if drawn one by one.
/// </summary>
internal sealed class BatchSorter
{
    private readonly List<Call> calls = [];
    private int used;

    public void Add(in BatchPiece piece)
    {
        var call = FindCall(piece) ?? OpenCall(piece);
        call.Pieces.Add(piece);
        call.Bounds = call.Bounds.Union(piece.Bounds);
    }

    /// <summary>Writes the indices and the batches, and is then ready for the next pieces.</summary>
    public void Finish(Mesh mesh, List<CanvasBatch> batches)
    {
        batches.Clear();
        foreach (var call in CollectionsMarshal.AsSpan(calls)[..used])
        {
            int start = mesh.IndexCount;
            foreach (ref var piece in CollectionsMarshal.AsSpan(call.Pieces))
                mesh.AddIndices(piece.Source.Indices, piece.FirstVertex);
            batches.Add(call.Pieces[0].State with { IndexStart = start, IndexCount = mesh.IndexCount - start });
            call.Pieces.Clear();
        }
        used = 0;
    }

    private Call? FindCall(in BatchPiece piece)
    {
        for (int i = used - 1; i >= 0; i--)
        {
            if (calls[i].Pieces[0].State == piece.State) return calls[i];
            if (calls[i].Overlaps(piece.Bounds)) break;
        }
        return null;
    }

    private Call OpenCall(in BatchPiece piece)
    {
        if (used == calls.Count) calls.Add(new());
        calls[used].Bounds = piece.Bounds;
        return calls[used++];
    }

    private sealed class Call
    {
        public List<BatchPiece> Pieces { get; } = [];
        public Rect Bounds { get; set; }

        public bool Overlaps(Rect rect)
        {
            if (!Bounds.Overlaps(rect)) return false;
            foreach (ref var piece in CollectionsMarshal.AsSpan(Pieces))
                if (piece.Bounds.Overlaps(rect)) return true;
            return false;
        }
    }
}
