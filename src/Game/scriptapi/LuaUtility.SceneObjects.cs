using Engine.Rendering;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Makes an empty object at a local position under a root, and returns its transform.</summary>
    public static Transform AddEmptyPoint(Transform root, Vector3 localPos, string pointName = "empty")
    {
        Live(root);
        var point = new SceneObject(pointName).Transform;
        point.SetParent(root);
        point.LocalPosition = localPos;
        return point;
    }

    /// <summary>Destroys the active object of that name, if there is one.</summary>
    public static void DestroyGameObject(string objName) => SceneObject.Find(objName)?.Destroy();

    /// <summary>Activates or deactivates a component's object.</summary>
    public static void ComponentGameObjVisible(Component comp, bool bVisible) => comp.SceneObject.SetActive(bVisible);

    /// <summary>Enables or disables the renderer on a component's object.</summary>
    public static void ComponenRenderVisible(Component comp, bool bVisible) => OnObject<Renderer>(comp).Enabled = bVisible;

    /// <summary>The layer of a transform's object.</summary>
    public static int GetLayer(Transform root) => root.SceneObject.Layer;

    /// <summary>Sets the layer of a transform's object, not of its children, and returns the layer it had.</summary>
    public static void TransformSetLayer(Transform trans, int layer, out int oldLayer)
    {
        oldLayer = trans.SceneObject.Layer;
        trans.SceneObject.Layer = layer;
    }

    /// <summary>Sets the layer of every active object with a renderer, from a root down.</summary>
    public static void SetRendererLayer(Transform root, int layer) => SetRenderer(root, layer, useLightProbe: false);

    /// <summary>Sets the layer of every object with a renderer, from a root down. Terrains keep theirs.</summary>
    /// <param name="useLightProbe">Changes nothing: there are no light probes, only the ambient light.</param>
    public static void SetRenderer(Transform root, int layer, bool useLightProbe, bool includeInactive = false)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive))
            if (IsOfKind(renderer, typeof(Renderer))) renderer.SceneObject.Layer = layer;
    }

    /// <summary>Writes each direct child of a transform into a table, under the child's name.</summary>
    public static void InjectTransChilds(LuaTable self, Transform trans)
    {
        foreach (var child in trans.Children.ToArray()) self.Set(child.Name, child);
    }

    // To scripts a terrain is a kind of its own, though the engine draws it as a renderer.
    private static bool IsOfKind(Component component, Type kind) =>
        component is Terrain ? kind == typeof(Terrain) : kind.IsInstanceOfType(component);
}
