/*
 * Makes the bracketed object and sets its ID through the callback handed to AddComponent.
 */
namespace LevelEditor;

/// <summary>A named, numbered group of markers.</summary>
public sealed class LevelObjRoot : Component
{
    public int ID;

    public static LevelObjRoot CreateLevelObjRoot(Transform? rootTran, string name, int ID) =>
        SceneObject.Create<Transform>($"[{name}]", rootTran).AddComponent<LevelObjRoot>(root => root.ID = ID);
}
