namespace Outpost.Art;

/// <summary>An animation of a model's nodes: local poses by time in seconds, with straight lines between the keys.</summary>
internal sealed class ModelClip(string name, bool loops = false)
{
    public string Name => name;
    public bool Loops => loops;
    public Dictionary<ModelNode, Dictionary<float, Vector3>> Positions { get; } = [];
    public Dictionary<ModelNode, Dictionary<float, Quaternion>> Rotations { get; } = [];

    /// <summary>Methods to call, by name, on the components beside the animation player.</summary>
    public List<(float Time, string Method)> Events { get; } = [];

    public ModelClip Move(ModelNode node, float time, Vector3 position) => Key(Positions, node, time, position);

    public ModelClip Turn(ModelNode node, float time, Quaternion rotation) => Key(Rotations, node, time, rotation);

    /// <summary>Keys Euler angles. Keep neighbouring keys less than half a turn apart.</summary>
    public ModelClip Turn(ModelNode node, params ReadOnlySpan<(float Time, Vector3 Angles)> keys)
    {
        foreach (var (time, angles) in keys) Turn(node, time, Quaternion.Euler(angles));
        return this;
    }

    private ModelClip Key<T>(Dictionary<ModelNode, Dictionary<float, T>> tracks, ModelNode node, float time, T value)
    {
        tracks.TryAdd(node, []);
        tracks[node][time] = value;
        return this;
    }
}
