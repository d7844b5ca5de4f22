/*
 * Converts each animation of a model to a clip whose keys are joined by straight lines, and hangs
 * the clips on a player at the root. Import drives it: Convert sorts an animation's channels into
 * pose tracks for position, rotation and scale, and curves for morph weights, and both get their
 * keys from Keys. The nodes dictionary leads from a model's node to its Transform, so the tree
 * must be built first. The renderers must be there too, since MorphCurves looks for one on its
 * target.
 */
using Engine.Rendering;
using System.Text;
using Engine.Animation;
using Gltf = SharpGLTF.Schema2;

namespace Packer;

/// <summary>Turns a model's animations into clips, on a player at its root. The first clip is the default one.</summary>
internal static class GltfClips
{
    // Splines become straight lines between this many keys a second.
    private const int SplineRate = 30;

    public static void Import(ImportContext file, Gltf.ModelRoot model, Dictionary<Gltf.Node, Transform> nodes, SceneObject root)
    {
        AnimationClip[] clips = [.. model.LogicalAnimations.Select(animation => file.Add(Convert(file, animation, nodes)))];
        // Runs after Convert, so a name listed here loops whatever wrap mode the extras gave it.
        foreach (string name in file.Options<GltfOptions>().LoopingClips)
        {
            // Of several clips with the same name, only the first is found.
            var clip = Array.Find(clips, clip => clip.Name == name)
                ?? throw ContentException.Unknown(file.OptionPlace(nameof(GltfOptions.LoopingClips), name) ?? new(file.Path),
                    $"clip of {file.Path}", name, clips.Select(clip => clip.Name));
            clip.WrapMode = WrapMode.Loop;
        }
        // A model without animations gets no player.
        if (clips is not [var first, ..]) return;

        var player = root.AddComponent<AnimationPlayer>();
        (player.Clips, player.DefaultClip, player.PlayAutomatically) = (clips, first, first.WrapMode == WrapMode.Loop);
    }

    private static AnimationClip Convert(ImportContext file, Gltf.Animation animation, Dictionary<Gltf.Node, Transform> nodes)
    {
        // LoopingClips must use this name too: an unnamed second animation is "Clip1".
        var clip = new AnimationClip { Name = animation.Name ?? $"Clip{animation.LogicalIndex}" };

        // Modelling tools keep notes of their own in the extras, so only these two are read.
        if (animation.Extras is System.Text.Json.Nodes.JsonObject extras)
        {
            var json = JsonValue.Parse(file.Path, Encoding.UTF8.GetBytes(extras.ToJsonString()));
            if (json[nameof(clip.WrapMode)] is { } wrapMode) clip.WrapMode = PlainValues.Read<WrapMode>(wrapMode);
            if (json[nameof(clip.Events)] is { } events) clip.Events = new ValueReader(file).Read<ClipEvent[]>(events);
        }

        List<PoseTrack> tracks = [];
        List<ClipCurve> curves = [];
        foreach (var channel in animation.Channels)
        {
            // A node outside the imported scene has no Transform, so its channels are dropped.
            if (channel.TargetNode is not { } node || !nodes.TryGetValue(node, out var target)) continue;
            // Paths start below the root: under a root "Hero", "Hero/Hips/Spine" becomes
            // "Hips/Spine", the 1 being for the slash. The root itself is "".
            string path = target.Parent is null ? "" : target.Path[(target.Root.Name.Length + 1)..];
            if (channel.TargetNodePath == Gltf.PropertyPath.weights)
            {
                curves.AddRange(MorphCurves(file, clip, channel, target, path));
                continue;
            }
            // Null means a property that no track can hold.
            if (Convert(channel) is not { } track) continue;
            track.Path = path;
            tracks.Add(track);
        }
        (clip.Poses, clip.Curves) = ([.. tracks], [.. curves]);
        return clip;
    }

    // A curve for each target, on the lane of the renderer's weights that blends it.
    private static IEnumerable<ClipCurve> MorphCurves(
        ImportContext file, AnimationClip clip, Gltf.AnimationChannel channel, Transform target, string path)
    {
        if (target.SceneObject.GetComponent<MeshRenderer>() is not { Mesh.MorphTargets.Count: > 0 and var count })
        {
            file.Warn($"The clip '{clip.Name}' moves the morph targets (shape keys) of the mesh "
                + $"'{channel.TargetNode.Mesh?.Name ?? target.SceneObject.Name}', which keep the weights that the mesh was "
                + $"exported with: only a mesh of at most {Mesh.MaxMorphTargets} targets and no skin blends them. Animate the "
                + "shape with bones (an armature) instead, or give it fewer shape keys.");
            return [];
        }
        var keys = Keys(channel.GetMorphSampler()).ToList();
        // Target 1 drives "MorphWeights.Y". There are four letters, so count must not exceed 4. A
        // key with too few weights counts as 0 for the rest.
        return Enumerable.Range(0, count).Select(lane => new ClipCurve
        {
            Path = path, Component = nameof(MeshRenderer), Member = $"{nameof(MeshRenderer.MorphWeights)}.{"XYZW"[lane]}",
            Curve = Curve.Linear([.. keys.Select(key => (key.Time, lane < key.Value.Length ? key.Value[lane] : 0f))]),
        });
    }

    /// <summary>
    /// Positions and rotations change to the engine's axes just as GltfImporter converts the nodes'
    /// resting pose; the two must agree, or a model would jump when a clip starts. Scale passes
    /// unchanged in both.
    /// </summary>
    private static PoseTrack? Convert(Gltf.AnimationChannel channel) => channel.TargetNodePath switch
    {
        Gltf.PropertyPath.translation =>
            Track(PosePart.Position, channel.GetTranslationSampler(), at => GltfSpace.Convert(at).AsVector4()),
        Gltf.PropertyPath.rotation =>
            Track(PosePart.Rotation, channel.GetRotationSampler(), turn => GltfSpace.Convert(turn).AsVector4()),
        Gltf.PropertyPath.scale => Track(PosePart.Scale, channel.GetScaleSampler(), scale => scale.AsVector4()),
        _ => null,
    };

    private static PoseTrack Track<T>(PosePart part, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        var keys = Keys(sampler).ToList();
        Vector4[] values = [.. keys.Select(key => convert(key.Value))];
        return new() { Part = part, Times = [.. keys.Select(key => key.Time)], Values = values };
    }

    /// <summary>
    /// The keys to join by straight lines, whatever the sampler's interpolation. It needs at least
    /// one key.
    /// </summary>
    private static IEnumerable<(float Time, T Value)> Keys<T>(Gltf.IAnimationSampler<T> sampler)
    {
        if (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE)
        {
            var curve = sampler.CreateCurveSampler();
            float[] own = [.. sampler.GetCubicKeys().Select(key => key.Key)];
            // A last key at 0.55 s gives 16 + 1 steps, from 0 to 16/30 s. The union with the
            // spline's own times keeps its exact keys, including that last one.
            var between = Enumerable.Range(0, (int)(own[^1] * SplineRate) + 1).Select(step => (float)step / SplineRate);
            return own.Union(between).Order().Select(time => (time, curve.GetPoint(time)));
        }

        (float Time, T Value)[] keys = [.. sampler.GetLinearKeys()];
        // A step becomes two keys at one time: (0, A), (1, B) gives (0, A), (1, A), (1, B), which
        // holds A until 1 and then jumps.
        return sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP
            ? keys.Zip(
                keys.Skip(1)).SelectMany(pair => new[] { (pair.Second.Time, pair.First.Value), pair.Second }).Prepend(keys[0])
            : keys;
    }
}
