namespace Outpost.Art;

/// <summary>A node of a model; it becomes a scene object. The positions of a skinned mesh are in the model's space.</summary>
internal sealed class ModelNode(string name, MeshBuilder? mesh = null)
{
    private readonly List<ModelNode> children = [];

    public string Name => name;
    public MeshBuilder? Mesh => mesh;
    public ModelNode? Parent { get; private set; }
    public IReadOnlyList<ModelNode> Children => children;

    /// <summary>In its parent's space, as the rotation is.</summary>
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Matrix4x4 ToModel =>
        Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position)
        * (Parent?.ToModel ?? Matrix4x4.Identity);

    public Quaternion RotationInModel => (Parent?.RotationInModel ?? Quaternion.Identity) * Rotation;

    /// <returns>The new child.</returns>
    public ModelNode Add(string childName, MeshBuilder? childMesh = null, Vector3 position = default, Vector3 angles = default)
    {
        var child = new ModelNode(childName, childMesh)
        {
            Parent = this, Position = position, Rotation = Quaternion.Euler(angles),
        };
        children.Add(child);
        return child;
    }

    /// <summary>The node and all below it, parents first.</summary>
    public IEnumerable<ModelNode> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public ModelNode Find(string nodeName) =>
        Tree().FirstOrDefault(node => node.Name == nodeName)
            ?? throw new KeyNotFoundException($"{name} has no node named {nodeName}.");
}
