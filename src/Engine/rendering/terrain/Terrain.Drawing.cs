namespace Engine.Rendering;

public sealed partial class Terrain
{
    private const float ErrorUnitsPerPixel = 16f;

    private readonly List<TerrainPatch> patches = [];
    private HeightField? patchedHeights;
    private Bounds localBounds;

    public override Bounds Bounds
    {
        get
        {
            RefreshPatches();
            return localBounds with { Center = localBounds.Center + Transform.Position };
        }
    }

    private protected override Material DefaultMaterial => DefaultMaterials.Of("Terrain");

    protected override void OnDestroyed() => DestroyPatches();

    internal override void Collect(DrawQueue queue)
    {
        RefreshPatches();
        ref readonly var view = ref queue.View;
        var origin = Transform.Position;
        var toWorld = Matrix4x4.CreateTranslation(origin);
        foreach (var patch in patches)
        {
            var bounds = patch.Mesh.Bounds;
            bounds.Center += origin;
            if (!view.Sees(bounds)) continue;

            float distance = Vector3.Distance(view.Position, bounds.ClosestPoint(view.Position));
            float pixel = view.Camera.HalfSizeAt(distance).Y * 2f / view.Camera.PixelSize.Y;
            var features = distance < BaseMapDistance ? ShaderFeatures.TerrainDetail : ShaderFeatures.None;
            var level = patch.LevelWithin(pixel * PixelError / ErrorUnitsPerPixel);
            queue.AddSubMesh(this, patch.Mesh, level, MaterialAt(0), toWorld, bounds.Center, features);
        }
    }

    private void RefreshPatches()
    {
        if (patchedHeights == Heights) return;
        DestroyPatches();
        patchedHeights = Heights;
        for (int row = 0; row < Heights.Rows - 1; row += TerrainPatch.Cells)
            for (int column = 0; column < Heights.Columns - 1; column += TerrainPatch.Cells)
                patches.Add(new(Heights, column, row));
        localBounds = patches.Select(patch => patch.Mesh.Bounds).Aggregate((all, one) => all.Including(one));
    }

    private void DestroyPatches()
    {
        foreach (var patch in patches) patch.Mesh.DestroyNow();
        patches.Clear();
        patchedHeights = null;
    }
}
