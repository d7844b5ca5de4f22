/*
 * Keeps a terrain's patch meshes in step with its heights and queues the visible ones at a fitting
 * level of detail. PlanPatches starts the work on other threads when the terrain is enabled;
 * RefreshPatches, run before bounds or patches are used, waits for it, makes the meshes and
 * replaces the old ones.
 */
namespace Engine.Rendering;

public sealed partial class Terrain
{
    private const float ErrorUnitsPerPixel = 16f;

    private readonly List<TerrainPatch> patches = [];
    /// <summary>
    /// Height fields are compared by reference, so assigning a new one is what makes the patches
    /// stale.
    /// </summary>
    private HeightField? patchedHeights, plannedHeights;
    private Task<Func<List<TerrainPatch>>>? plan;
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
            // The tolerance in world units: a PixelError of 50 allows 50 / 16 = 3.125 pixels,
            // times the world height of one pixel at this distance.
            var level = patch.LevelWithin(pixel * PixelError / ErrorUnitsPerPixel);
            queue.AddSubMesh(this, patch.Mesh, level, MaterialAt(0), toWorld, bounds.Center, features);
        }
    }

    /// <summary>Starts working out the patches of the current heights, for the first drawing that needs them.</summary>
    private void PlanPatches()
    {
        var current = Heights;
        if (current == patchedHeights || current == plannedHeights) return;
        (plan, plannedHeights) = (TerrainPatch.Plan(current), current);
    }

    private void RefreshPatches()
    {
        if (patchedHeights == Heights) return;
        PlanPatches();
        // Blocks until the plan is done. PlanPatches has just ensured that it matches the current
        // heights.
        var made = plan!.GetAwaiter().GetResult();
        DestroyPatches();
        patches.AddRange(made());
        (patchedHeights, plannedHeights, plan) = (Heights, null, null);
        // A height field has at least 2 x 2 samples and so at least one patch, without which
        // Aggregate would throw.
        localBounds = patches.Select(patch => patch.Mesh.Bounds).Aggregate((all, one) => all.Including(one));
    }

    private void DestroyPatches()
    {
        foreach (var patch in patches) patch.Mesh.DestroyNow();
        patches.Clear();
        patchedHeights = null;
    }
}
