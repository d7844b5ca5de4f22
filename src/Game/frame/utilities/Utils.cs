using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace FrameWork;

/// <summary>The general toolbox. Main thread only, unless a member says otherwise.</summary>
public static partial class Utils
{
    /// <summary>Puts a transform under a parent, at the parent's origin, unturned and unscaled.</summary>
    public static void SetParentIndentical(Transform trans, Transform? parent)
    {
        trans.SetParent(parent, keepWorldPose: false);
        trans.Identity();
    }

    /// <summary>Sets a transform's world scale.</summary>
    public static void SetScale(Transform trans, Vector3 scale) =>
        trans.LocalScale = scale / (trans.Parent?.WorldScale ?? Vector3.One);

    /// <summary>The first descendant with a name or path, depth first, inactive ones included.</summary>
    public static Transform? FindRecursive(Transform trans, string name)
    {
        if (trans.Find(name) is { } direct) return direct;
        foreach (var child in trans.Children)
            if (FindRecursive(child, name) is { } deeper) return deeper;
        return null;
    }

    /// <summary>
    /// Adds the components of an object and of all its descendants to a list, which is made when there is none.
    /// </summary>
    public static void GetComponent<T>(SceneObject go, [NotNull] ref List<T>? components) where T : class =>
        (components ??= []).AddRange(go.GetComponentsInChildren<T>(includeInactive: true));

    /// <summary>The root objects of the current scene.</summary>
    public static SceneObject[] GetCurSceneRootObjs() => Scene.Current.GetRoots();

    /// <summary>A random index below count, other than the current one where there is a choice; -1 when there is none.</summary>
    public static int GetRandomIdx(int curIdx, int count)
    {
        if (count <= 0) return -1;
        if (count == 1) return 0;
        if (curIdx < 0) return Global.RandomRange(0, count);
        int drawn = Global.RandomRange(0, count - 1);
        return drawn >= curIdx ? drawn + 1 : drawn;
    }

    /// <summary>A routine that runs an action after seconds of game time, or of real time with ignoreTimeScale.</summary>
    public static IEnumerator DelayAction(float delay, Action? action, bool ignoreTimeScale)
    {
        if (ignoreTimeScale)
        {
            float start = Clock.RealTime;
            while (Clock.RealTime - start < delay) yield return Wait.EndOfFrame;
        }
        else yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>A routine that runs an action after some ends of a frame: 1 is the end of this frame, 0 at once.</summary>
    public static IEnumerator DelayAction(Action? action, int delayFrames)
    {
        for (int i = 0; i < delayFrames; i++) yield return Wait.EndOfFrame;
        action?.Invoke();
    }

    /// <summary>
    /// How many active transforms of an object have a name that starts with one of the comma-separated prefixes.
    /// </summary>
    public static int CalcBoneCount(SceneObject go, string bonePre)
    {
        string[] prefixes = bonePre.Split(',');
        return go.GetComponentsInChildren<Transform>()
            .Count(bone => prefixes.Any(prefix => bone.Name.StartsWith(prefix, StringComparison.Ordinal)));
    }

    /// <summary>How many triangles the meshes of an object and its active descendants have.</summary>
    public static int CalcTriCount(SceneObject go) =>
        go.GetComponentsInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0)
        + go.GetComponentsInChildren<SkinnedMeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
}
