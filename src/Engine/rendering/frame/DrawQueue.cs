/*
 * Collects what one view wants drawn and decides the order and the batching. Begin empties the
 * queue and sets the view, the Add methods store items and raise the Wants flags, and WriteTo then
 * sorts and writes the commands. The items stay where they were added; sorting moves just the
 * small Place records, which point to them by index. Clear drops the references and resets the
 * flags.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Takes what the renderers of one view want drawn, and puts it in drawing order.</summary>
internal sealed partial class DrawQueue
{
    /// <summary>
    /// Lifts transparent things above any opaque queue number. Sorting order 2 with queue 3000
    /// ranks 2 * 65536 + 3000 = 134072 above it. The lowest possible sorting order takes off 2^47,
    /// which still leaves the rank far above the opaque ones.
    /// </summary>
    private const long TransparentRank = 1L << 60;

    private readonly List<DrawItem> items = [];
    private readonly List<Place> order = [];
    private View view;

    public ref readonly View View => ref view;

    /// <summary>Only opaque things are taken, and only their depth is drawn.</summary>
    public bool IsDepthOnly { get; private set; }

    /// <summary>Something in it would show shadows.</summary>
    public bool WantsShadows { get; private set; }

    /// <summary>Something in it reads the camera's depth texture.</summary>
    public bool WantsDepth { get; private set; }

    /// <summary>
    /// Raised by canvases in camera space, not by those of other spaces.
    /// </summary>
    public bool HasCanvas { get; private set; }

    public void Begin(in View newView, bool depthOnly)
    {
        // Clear also blanks the view and so has to come first.
        Clear();
        (view, IsDepthOnly) = (newView, depthOnly);
    }

    /// <summary>Lets go of everything, so that no asset stays referenced between frames.</summary>
    public void Clear()
    {
        items.Clear();
        order.Clear();
        view = default;
        WantsShadows = WantsDepth = HasCanvas = false;
    }

    /// <summary>Adds every sub-mesh. Materials beyond the last sub-mesh draw that one again.</summary>
    public void AddMesh(Renderer renderer, Mesh mesh, in Matrix4x4 toWorld, Vector3 center, ShaderFeatures features = default)
    {
        for (int i = 0; i < int.Max(mesh.SubMeshCount, renderer.SharedMaterials.Length); i++)
        {
            var indices = mesh.GetSubMesh(int.Min(i, mesh.SubMeshCount - 1));
            AddSubMesh(renderer, mesh, indices, renderer.MaterialAt(i), toWorld, center, features);
        }
    }

    public void AddSubMesh(
        Renderer renderer, Mesh mesh, SubMesh indices, Material material, in Matrix4x4 toWorld,
        Vector3 center, ShaderFeatures features)
    {
        if (IsDepthOnly && material.RenderQueue > RenderQueues.LastOpaque) return;
        var item = new DrawItem
        {
            Renderer = renderer, Mesh = mesh, Indices = indices, Material = material, Features = features,
            Instance = new(AffineMatrix.From(toWorld), material.ForDrawing.Color),
        };
        // Both branches change what the batch key is made from, so they must run before Add
        // computes it.
        if (IsDepthOnly) ReduceToDepth(ref item);
        else AddLighting(ref item, renderer);
        Add(ref item, renderer.SortingOrder, center);
    }

    /// <summary>
    /// The instance carries an identity matrix, so BuildGeometry has to deliver its vertices in
    /// world space. No shadow feature is set either, so WriteRun takes shadows away from these
    /// draws.
    /// </summary>
    public void AddDynamic(DynamicRenderer renderer, Vector3 center)
    {
        if (IsDepthOnly) return;
        var material = renderer.MaterialAt(0);
        var item = new DrawItem
        {
            Renderer = renderer, Material = material, MainTexture = renderer.TextureOverride.OrNull(),
            Instance = new(AffineMatrix.From(Matrix4x4.Identity), material.ForDrawing.Color),
        };
        Add(ref item, renderer.SortingOrder, center);
    }

    public void AddCanvas(CanvasDrawing canvas)
    {
        HasCanvas |= canvas.Space == CanvasSpace.Camera;
        // Add reads the queue, the shader and the key from a material, so the item needs one
        // although the batches bring their own.
        var item = new DrawItem { Canvas = canvas, Material = DefaultMaterials.Ui };
        Add(ref item, canvas.SortingOrder, canvas.LocalToWorld.Translation);
    }

    /// <summary>
    /// Swapping in a shared depth material lets things of different materials fall into one batch.
    /// A material that clips by alpha is kept, since its holes must show in the depth too.
    /// </summary>
    private static void ReduceToDepth(ref DrawItem item)
    {
        var material = item.Material;
        if (material.ForDrawing.ClipsAlpha) return;
        item.Material = DefaultMaterials.Of(material.DoubleSided ? "DepthDoubleSided" : "Depth");
    }

    private void AddLighting(ref DrawItem item, Renderer renderer)
    {
        // A shader without a shadow variant could not show shadows, so it does not make the view
        // ask for them.
        if (renderer.ReceiveShadows && item.Material.Shader.VariantOf(ShaderFeatures.Shadows) != 0)
        {
            item.Features |= ShaderFeatures.Shadows;
            WantsShadows = true;
        }

        if ((item.Lightmap = LightmapAt(renderer.LightmapIndex)) is null) return;
        item.Features |= ShaderFeatures.Lightmap;
        item.Instance.Lightmap = renderer.LightmapScaleOffset;

        // A scale of zero would put the whole surface on one point of the second lightmap, so it
        // counts as having none. The second is looked up just for items that have the first.
        if (renderer.RealtimeLightmapScaleOffset == Vector4.Zero) return;
        if ((item.SecondLightmap = LightmapAt(renderer.RealtimeLightmapIndex)) is null) return;
        item.Features |= ShaderFeatures.SecondLightmap;
        item.Instance.SecondLightmap = renderer.RealtimeLightmapScaleOffset;
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative indices as well as
    /// those past the end.
    /// </summary>
    private static Texture? LightmapAt(int index) =>
        RenderSettings.Current.Lightmaps is { } lightmaps && (uint)index < (uint)lightmaps.Length
            ? lightmaps[index].OrNull()
            : null;

    private void Add(ref DrawItem item, int sortingOrder, Vector3 center)
    {
        WantsDepth |= item.Material.Shader.VariantOf(ShaderFeatures.CameraDepth) != 0;
        item.BatchKey = KeyOf(item);
        // The queue gets the low 16 bits of a transparent rank; a larger one would spill into the
        // sorting order.
        int queue = int.Min(item.Material.RenderQueue, ushort.MaxValue);
        float distance = view.DistanceTo(center);
        // Transparent places leave the batch at 0 so that distance decides first, and negate it:
        // -20 sorts before -5, the farther before the nearer. The index is the item's place in the
        // list, so it must be read before the item is added.
        order.Add(queue > RenderQueues.LastOpaque
            ? new(TransparentRank + ((long)sortingOrder << 16) + queue, 0, -distance, items.Count)
            : new(queue, item.BatchKey, distance, items.Count));
        items.Add(item);
    }

    /// <summary>
    /// Items may share a command when material, shape, features, mirroring and lightmaps agree. A
    /// mesh's colour and lightmap offsets are left out, because each instance carries its own.
    /// </summary>
    private ulong KeyOf(in DrawItem item)
    {
        if (item.Canvas is not null || (item.Features & (ShaderFeatures.SkinRigid | ShaderFeatures.SkinBlended)) != 0)
            return (item.Material.ForDrawing.BatchKey << 32) + (uint)items.Count; // drawn alone, but next to its like

        // A dynamic renderer's triangles join their neighbours' in one instance, which has one colour.
        ulong shape = item.Mesh is null
            ? Hashing.Mix(item.MainTexture?.InstanceId ?? 0, item.Instance.Color)
            : Hashing.Mix(item.Mesh.InstanceId, item.Indices.IndexStart) + (ulong)item.Indices.IndexCount;
        // The lowest bit tells mirrored items apart, as a command has one IsMirrored for its whole
        // run. Features of value 4 on a mirrored item give 9.
        ulong switches = (ulong)item.Features << 1 | (item.Instance.Matrix.Mirrors ? 1u : 0u);
        ulong key = Hashing.Mix(item.Material.ForDrawing.BatchKey + shape, switches);
        return item.Lightmap is null
            ? key
            : Hashing.Mix(key, Hashing.Mix(item.Lightmap.InstanceId, item.SecondLightmap?.InstanceId ?? 0));
    }

    /// <summary>
    /// The reference points into the list's present array, so nothing may be added while it is in
    /// use.
    /// </summary>
    private ref DrawItem ItemAt(int place) => ref CollectionsMarshal.AsSpan(items)[order[place].Item];

    /// <summary>
    /// Opaque things go by queue and batch, then from near to far; transparent ones by sorting order and queue, then from far
    /// to near.
    /// </summary>
    private readonly record struct Place(long Rank, ulong Batch, float Distance, int Item) : IComparable<Place>
    {
        /// <summary>
        /// The sort is not stable, so the index settles ties and equal things keep the order they
        /// were added in.
        /// </summary>
        public int CompareTo(Place other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Batch != other.Batch ? Batch.CompareTo(other.Batch)
            : Distance != other.Distance ? Distance.CompareTo(other.Distance)
            : Item.CompareTo(other.Item);
    }
}
