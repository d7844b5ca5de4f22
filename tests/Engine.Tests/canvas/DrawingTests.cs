/*
 * Checks what the canvas hands to the renderer: how often meshes and batches are rebuilt, which
 * graphics share a batch, and what shape each mesh has. A test adds graphics to the canvas made in
 * the constructor, steps the host so that they are built, and then reads Batches or the mesh of
 * one graphic. The rebuild counts come from running totals on Canvases, so they are compared
 * before and after a change. AreaOf adds up the triangles of a mesh to find gaps and overlaps.
 */
using Engine.Canvas;
using Engine.Rendering;

namespace Engine.Tests.Canvas;

public sealed class DrawingTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RectTransform canvas;
    /// <summary>
    /// A border of 10 on a texture of 40 leaves a middle of 20 x 20, the size that tiling repeats.
    /// </summary>
    private readonly UiSprite sprite = new(new Texture(40, 40)) { Border = new(10) };

    public DrawingTests() => canvas = host.CreateCanvas();

    private IReadOnlyList<CanvasBatch> Batches => canvas.GetComponent<UiCanvas>()!.Batches;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_what_changed_is_rebuilt()
    {
        var image = AddImage(canvas, new(0, 0, 100, 100));
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        var text = host.AddUi<Text>(image.Transform, new(0, 0, 100, 100), t => t.Value = "a");
        host.Step();

        // Setting the value that the text already has must cost nothing.
        Expect(meshes: 0, batchings: 0, () => text.Value = "a");
        Expect(meshes: 1, batchings: 1, () => text.Value = "b");
        // A move leaves the mesh as it is and only batches the canvas again, while a new size
        // below also needs a new mesh.
        Expect(meshes: 0, batchings: 1, () => image.RectTransform.AnchoredPosition += Vector2.One);
        Expect(meshes: 0, batchings: 1, () => image.RectTransform.AnchoredPosition += Vector2.One);
        Expect(meshes: 1, batchings: 1, () => image.RectTransform.SizeDelta += Vector2.One);
        Expect(meshes: 0, batchings: 1, () => group.Alpha = 0.2f);
        // 0.2 x 255 is 51. The group's alpha reaches the batched vertices although no graphic
        // built its mesh again.
        Assert.All(Batches[0].Mesh.Vertices.ToArray(), vertex => Assert.Equal(51, vertex.Color.A));
        Expect(meshes: 0, batchings: 1, text.SceneObject.DestroyNow);
        Assert.Single(Batches);

        void Expect(int meshes, int batchings, Action change)
        {
            // Takes the totals before the change runs. Three frames follow, so work repeated in a
            // later frame would also be counted.
            var expected = (Canvases.MeshesBuilt + meshes, Canvases.CanvasesBatched + batchings);
            change();
            host.Step(3);
            Assert.Equal(expected, (Canvases.MeshesBuilt, Canvases.CanvasesBatched));
        }
    }

    [Fact]
    public void Graphics_share_a_call_unless_that_would_change_what_covers_what()
    {
        // The pairs stand 110 apart and are 100 wide, so no image touches another pair's label.
        // All images can go into one batch and all labels into a second.
        for (int i = 0; i < 5; i++)
            host.AddUi<Text>(AddImage(canvas, new(i * 110, 0, 100, 20)).Transform, new(0, 0, 100, 20), t => t.Value = "Label");
        host.Step();
        Assert.Equal(2, Batches.Count);

        // The new image covers the first label, so it must be drawn after the labels and can't
        // join the other images. As first sibling it lies under everything and joins them again.
        var cover = AddImage(canvas, new(0, 0, 100, 20));
        host.Step();
        Assert.Equal([true, false, true], Batches.Select(batch => batch.Texture == sprite.Texture));

        cover.Transform.SetAsFirstSibling();
        host.Step();
        Assert.Equal(2, Batches.Count);
    }

    [Fact]
    public void Nested_rectangle_masks_clip_to_what_they_share_and_leave_out_the_rest()
    {
        // The outer mask starts at the middle of the canvas, which is the origin. The inner one
        // starts 50 further on and sticks out, so the two share only 50 to 100 on each axis.
        var outer = host.AddUi<RectMask>(canvas, new(640, 360, 100, 100));
        var inner = host.AddUi<RectMask>(outer.Transform, new(50, 50, 100, 100));
        AddImage(inner.Transform, new(0, 0, 100, 100));
        // This image starts at 110 inside the outer mask, which ends at 100, so none of it is
        // visible. The 9 quads of 6 indices expected below are the first image alone.
        AddImage(inner.Transform, new(60, 60, 30, 30));
        host.Step();

        var batch = Assert.Single(Batches);
        Assert.Equal((new Rect(50, 50, 50, 50), 9 * 6), (batch.Clip, batch.IndexCount));
    }

    [Fact]
    public void Stencil_masks_open_and_close_around_their_children()
    {
        var place = new Rect(0, 0, 100, 100);
        var outer = AddImage(canvas, place).SceneObject.AddComponent<Mask>();
        var inner = AddImage(outer.Transform, place).SceneObject.AddComponent<Mask>(mask => mask.ShowGraphic = false);
        AddImage(inner.Transform, place);
        AddImage(canvas, place);
        host.Step();

        // Each mask pushes its shape, draws its children one level deeper and pops in reverse
        // order. ShowGraphic set to false gives PushHidden, and the last image lies outside both
        // masks at depth 0.
        Assert.Equal("Push0 PushHidden1 Draw2 Pop1 Pop0 Draw0",
            string.Join(' ', Batches.Select(batch => $"{batch.Stencil}{batch.MaskDepth}")));
    }

    // The image is 100 x 60 around the origin.
    [Theory]
    [InlineData(FillMethod.Linear, FillOrigin.Left, true, 0.25f, -50, -30, 25, 60)]
    [InlineData(FillMethod.Linear, FillOrigin.Top, true, 0.5f, -50, 0, 100, 30)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, true, 0.25f, 0, 0, 50, 30)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, false, 0.5f, -50, -30, 50, 60)]
    [InlineData(FillMethod.Radial, FillOrigin.Bottom, true, 0.875f, -50, -30, 100, 60)]
    public void A_filled_image_covers_its_share(
        FillMethod method, FillOrigin origin, bool clockwise, float amount, float x, float y, float width, float height)
    {
        // A quarter turn clockwise from the top fills the upper right quadrant, 50 x 30. At 0.875
        // from the bottom half of the last quadrant is missing, 750 of 6000. A true 45 degree cut
        // would leave out only 450, so the turn is stretched to the shape of the image.
        var image = AddImage(canvas, new(0, 0, 100, 60));
        (image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) =
            (ImageType.Filled, method, origin, clockwise, amount);
        host.Step();

        Assert.Equal(new Rect(x, y, width, height), image.Mesh.Bounds);
        Assert.Equal(6000 * amount, AreaOf(image.Mesh), 0.1f);
    }

    /// <summary>
    /// A size of 8 can't hold two borders of 10, so the corners shrink to 4 and the middle parts
    /// vanish. Tiled at 70, the middle of 50 takes tiles of 20, 20 and 10, which with two borders
    /// makes 5 x 5 quads.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, 70, 1, 70)]
    [InlineData(ImageType.Sliced, 70, 9, 10)]
    [InlineData(ImageType.Sliced, 8, 4, 4)]
    [InlineData(ImageType.Tiled, 70, 25, 10)]
    public void An_image_covers_its_rectangle_once(ImageType type, float size, int quads, float corner)
    {
        var image = AddImage(canvas, new(0, 0, size, size));
        image.Type = type;
        host.Step();

        var vertices = image.Mesh.Vertices;
        // Vertices 0 and 2 are opposite corners of the first quad, so their difference is its
        // size.
        Assert.Equal((quads, new Vector2(corner)), (vertices.Length / 4, (vertices[2].Position - vertices[0].Position).XY));
        // An overlap would make the sum larger than the square and a gap would make it smaller.
        Assert.Equal(size * size, AreaOf(image.Mesh), 0.1f);
    }

    [Fact]
    public void A_shadow_lies_behind_its_graphic_and_an_effect_that_throws_is_logged()
    {
        // Without a sprite the image is one quad from -5 to 5, so the shadow takes vertices 0 to 3
        // and the image 4 to 7. Earlier indices are drawn first and so lie behind.
        var image = host.AddUi<Image>(canvas, new(0, 0, 10, 10));
        image.SceneObject.AddComponent<Shadow>(shadow => (shadow.Color, shadow.Offset) = (Color.Red, new(2, -3)));
        image.SceneObject.AddComponent<BrokenEffect>();
        host.Step(2);

        var vertices = image.Mesh.Vertices;
        Assert.Equal((new Vector2(-3, -8), Color.Red), (vertices[0].Position.XY, (Color)vertices[0].Color));
        Assert.Equal((new Vector2(-5, -5), Color.White), (vertices[4].Position.XY, (Color)vertices[4].Color));
        // Two frames give just one error, so the broken effect isn't run again while nothing
        // changes.
        Assert.Contains("names a vertex", Assert.Single(host.TakeErrors()));
    }

    private Image AddImage(Transform parent, Rect place) => host.AddUi<Image>(parent, place, image => image.Sprite = sprite);

    /// <summary>
    /// Half the length of the cross product is the area of a triangle. Lengths have no sign, so
    /// triangles of opposite winding can't cancel out.
    /// </summary>
    private static float AreaOf(UiMesh mesh) => mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3)
        .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2f);

    private sealed class BrokenEffect : MeshEffect
    {
        /// <summary>
        /// Vertex 99 doesn't exist, since image and shadow have only 8 between them, so this call
        /// throws.
        /// </summary>
        public override void ModifyMesh(UiMesh mesh) => mesh.AddTriangle(0, 1, 99);
    }
}
