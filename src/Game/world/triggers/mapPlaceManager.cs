namespace FrameWork;

/// <summary>Puts dropped items on numbered places.</summary>
public sealed class mapPlaceManager : Component
{
    /// <summary>Its children are the places 1, 2, 3 and so on.</summary>
    public Transform? randomPosRoot;

    /// <summary>Moves the model's parent onto a place and shows that; false when there is no such place.</summary>
    public bool PlaceDropItem(Transform modelRes, int posIndex)
    {
        if (randomPosRoot is null || posIndex < 1 || posIndex > randomPosRoot.ChildCount) return false;
        var holder = modelRes.Parent ?? throw new ArgumentException($"{modelRes.Name} needs a parent, which is what is placed.");
        Utils.SetParentIndentical(holder, randomPosRoot.GetChild(posIndex - 1));
        holder.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>Hides the model itself; placing it again does not show it.</summary>
    public void RemoveDropItem(Transform modelRes) => modelRes.SceneObject.SetActive(false);
}
