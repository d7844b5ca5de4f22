/*
 * Sorts the collected items and merges neighbours with equal batch keys into shared draw commands.
 * WriteTo walks the sorted places and WriteRun handles one run at a time: a canvas writes its own
 * commands, meshes become instances in JoinInstances, and dynamic renderers append triangles to
 * one shared mesh in JoinGeometry. The items and their order must stay unchanged during the walk.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

internal sealed partial class DrawQueue
{
    /// <summary>Sorts the items and turns each run of alike ones into one command.</summary>
    /// <param name="features">What the view offers. Shadows go only to the items that receive them.</param>
    /// <param name="dynamicMesh">Where dynamic renderers put their triangles.</param>
    /// <param name="sky">Drawn behind the opaque things, once those have spared it their pixels.</param>
    public void WriteTo(
        DrawList list, ShaderFeatures features, PixelRect viewport, Mesh? dynamicMesh = null, Material? sky = null)
    {
        CollectionsMarshal.AsSpan(order).Sort();
        int place = 0;
        while (place < order.Count && order[place].Rank <= RenderQueues.LastOpaque)
            place = WriteRun(list, place, features, viewport, dynamicMesh);
        if (sky is not null) Graphics.AddScreenQuad(list, sky, null, 0);
        while (place < order.Count) place = WriteRun(list, place, features, viewport, dynamicMesh);
    }

    /// <returns>The place after the run.</returns>
    private int WriteRun(DrawList list, int start, ShaderFeatures features, PixelRect viewport, Mesh? dynamicMesh)
    {
        ref var first = ref ItemAt(start);
        if (first.Canvas is { } canvas)
        {
            CanvasCommands.Write(list, canvas, view.ViewProjection, viewport);
            return start + 1;
        }

        // Opaque items are sorted by key, so equal ones of a queue already stand together.
        // Transparent ones merge just where the distance order happens to make them neighbours.
        int end = start + 1;
        while (end < order.Count && ItemAt(end).BatchKey == first.BatchKey) end++;
        var command = first.Mesh is null ? JoinGeometry(list, start, end, dynamicMesh!) : JoinInstances(list, start, end);

        const ShaderFeatures AnyShadows = ShaderFeatures.Shadows | ShaderFeatures.SoftShadows | ShaderFeatures.ShadowCascades;
        // The features are part of the key, so the first item speaks for the run. Its own shadow
        // flag is masked out below, because it says that shadows are wanted, not that the view has
        // any.
        if ((first.Features & ShaderFeatures.Shadows) == 0) features &= ~AnyShadows;
        list.AddPasses(command, first.Material, features | first.Features & ~AnyShadows);
        return end;
    }

    private DrawCommand JoinInstances(DrawList list, int start, int end)
    {
        ref var first = ref ItemAt(start);
        // FirstInstance has to be read before the loop adds the instances. Mirroring is part of
        // the key, so the first matrix answers for the others.
        var command = new DrawCommand
        {
            Mesh = first.Mesh!, Indices = first.Indices, Lightmap = first.Lightmap, SecondLightmap = first.SecondLightmap,
            FirstInstance = list.Instances.Length, InstanceCount = end - start, IsMirrored = first.Instance.Matrix.Mirrors,
        };
        for (int place = start; place < end; place++) list.AddInstance(ItemAt(place).Instance);

        // KeyOf gives items with skinning features a key of their own, so the bones of the first
        // are enough.
        if (first.Renderer is SkinnedMeshRenderer skin && command.Mesh.IsSkinned)
        {
            (command.FirstBone, command.BoneCount) = (list.Bones.Length, command.Mesh.BindPoses.Length);
            for (int bone = 0; bone < command.BoneCount; bone++) list.AddBone(skin.SkinMatrix(bone));
        }
        return command;
    }

    private DrawCommand JoinGeometry(DrawList list, int start, int end, Mesh mesh)
    {
        // The mesh keeps growing from run to run. If it holds 600 indices and this run adds 12,
        // the command draws 12 from 600 on.
        int firstIndex = mesh.IndexCount;
        for (int place = start; place < end; place++)
        {
            // A renderer that throws is logged, and the rest of the run is still built.
            try { ((DynamicRenderer)ItemAt(place).Renderer!).BuildGeometry(mesh, view.Camera); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
        return new()
        {
            Mesh = mesh, Indices = new(firstIndex, mesh.IndexCount - firstIndex), MainTexture = ItemAt(start).MainTexture,
            FirstInstance = list.AddInstance(ItemAt(start).Instance), InstanceCount = 1,
        };
    }
}
