/*
 * Builds the mesh of an image, which the base class has cleared beforehand and finishes
 * afterwards. PopulateMesh settles the rectangle, then takes one of three ways: a fan for a radial
 * fill, one quad for a simple or spriteless image, or a grid of nine cells for the rest. Quads go
 * through AddCut, which trims position and texture together, so a linear fill or an overhanging
 * tile is cropped, not squeezed.
 */
using Engine.Rendering;

namespace Engine.Canvas;

public partial class Image
{
    // Tiles grow rather than exceed this many along one axis.
    private const float MaxTiles = 128f;

    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    protected override void PopulateMesh(UiMesh mesh)
    {
        var sprite = ShownSprite;
        var rect = PreserveAspect && sprite is not null ? FitInside(RectTransform.Rect, sprite.Rect.Size) : RectTransform.Rect;
        // Leaves the mesh empty; the divisions by the rectangle's size further on rely on this.
        if (rect.Width <= 0f || rect.Height <= 0f) return;

        var shown = Type == ImageType.Filled ? FilledPart(rect) : rect;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial) AddFan(mesh, rect, sprite?.Uv ?? WholeTexture);
        else if (sprite is null || Type == ImageType.Simple) AddCut(mesh, rect, sprite?.Uv ?? WholeTexture, shown);
        else AddSlices(mesh, rect, sprite, shown);
    }

    private Rect FitInside(Rect rect, Vector2 shape)
    {
        // The smaller ratio fits both axes, and the pivot shares out the spare room: a square
        // sprite in 200 by 100 becomes 100 by 100, moved right by 50 at a pivot of 0.5.
        var size = shape * float.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return new(rect.Min + (rect.Size - size) * RectTransform.Pivot, size);
    }

    private Rect FilledPart(Rect rect) => FillOrigin switch
    {
        FillOrigin.Left => rect with { Width = rect.Width * FillAmount },
        FillOrigin.Right => rect with { X = rect.XMax - rect.Width * FillAmount, Width = rect.Width * FillAmount },
        FillOrigin.Bottom => rect with { Height = rect.Height * FillAmount },
        _ => rect with { Y = rect.YMax - rect.Height * FillAmount, Height = rect.Height * FillAmount },
    };

    private void AddSlices(UiMesh mesh, Rect rect, UiSprite sprite, Rect shown)
    {
        Vector2 low = new(sprite.Border.X, sprite.Border.Y), high = new(sprite.Border.Z, sprite.Border.W);

        // Borders that do not fit shrink along both axes, so that round corners stay round.
        var room = rect.Size / (low + high);
        // An axis without borders divides by zero to infinity, so it never limits the scale.
        // Borders of 20 + 20 in a width of 30 give at most 0.75, which leaves the middle column
        // empty.
        float scale = float.Min(UnitsPerPixel(sprite), float.Min(room.X, room.Y));
        var uv = sprite.Uv;
        ReadOnlySpan<Vector2> edges = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + low / sprite.Texture.Size, uv.Max - high / sprite.Texture.Size, uv.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = Rect.FromCorners(new(edges[column].X, edges[row].Y), new(edges[column + 1].X, edges[row + 1].Y));
                var cellUv = Rect.FromCorners(new(uvs[column].X, uvs[row].Y), new(uvs[column + 1].X, uvs[row + 1].Y));
                if (Type == ImageType.Tiled)
                    AddTiles(mesh, cell, cellUv, cellUv.Size * sprite.Texture.Size * UnitsPerPixel(sprite));
                else AddCut(mesh, cell, cellUv, shown);
            }
        }
    }

    private void AddTiles(UiMesh mesh, Rect cell, Rect uv, Vector2 tile)
    {
        if (cell.Width <= 0f || cell.Height <= 0f) return;
        // Also keeps the step above zero when the sprite has no middle, so the loops end. A cell
        // of 1000 with tiles of 4 gets tiles of 7.8125.
        tile = Vector2.Max(tile, cell.Size / MaxTiles);
        for (int row = 0; row * tile.Y < cell.Height; row++)
        {
            for (int column = 0; column * tile.X < cell.Width; column++)
                AddCut(mesh, new(cell.Min + tile * new Vector2(column, row), tile), uv, cell);
        }
    }

    /// <summary>Adds the part of a textured rectangle that lies inside another.</summary>
    private void AddCut(UiMesh mesh, Rect rect, Rect uv, Rect inside)
    {
        const float Sliver = 0.001f;
        var part = rect.Intersection(inside);
        // Returning here also keeps a rectangle of no size out of the division below.
        if (part.Width < Sliver || part.Height < Sliver) return;
        var uvPerUnit = uv.Size / rect.Size;
        mesh.AddQuad(part, Color, new(uv.Min + (part.Min - rect.Min) * uvPerUnit, part.Size * uvPerUnit));
    }

    // One triangle for each eighth of the turn, so that every corner of the rectangle is a vertex.
    private void AddFan(UiMesh mesh, Rect rect, Rect uv)
    {
        if (FillAmount == 0f) return;
        int middle = AddPoint(new(0.5f)), previous = AddRay(0f);
        // An amount of 0.3 gives rays at 0.125, 0.25 and 0.3 of a turn.
        for (int eighth = 1; eighth - 1 < FillAmount * 8f; eighth++)
        {
            int next = AddRay(float.Min(eighth / 8f, FillAmount));
            mesh.AddTriangle(middle, previous, next);
            previous = next;
        }

        int AddRay(float turns)
        {
            // The angle is in half turns, counterclockwise from the right: Left starts at 1, Top
            // at 0.5, Right at 0, Bottom at -0.5.
            var (sin, cos) = float.SinCosPi(1f - (int)FillOrigin / 2f + (FillClockwise ? -2f : 2f) * turns);
            // Dividing by the longer component pushes the ray out to the square's edge, so 45
            // degrees lands on the corner (1, 1).
            return AddPoint(new Vector2(0.5f) + new Vector2(cos, sin) * 0.5f / float.Max(float.Abs(cos), float.Abs(sin)));
        }

        int AddPoint(Vector2 fraction) => mesh.AddVertex(rect.Min + rect.Size * fraction, Color, uv.Min + uv.Size * fraction);
    }
}
