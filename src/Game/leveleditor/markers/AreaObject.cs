using System.Globalization;
using Engine.Physics;

/// <summary>Stands in the scene for an area while a level is edited, with one child for each of its boxes.</summary>
public sealed class AreaObject : Component
{
    public AreaInfo areaInfo = new();

    [Authored]
    private List<BoxCollider> _childList = [];

    /// <summary>Makes the marker of a record, which it shares. Its boxes come with <see cref="UpdateInfo"/>.</summary>
    public static AreaObject CreateArea(AreaInfo areaInfo, Transform? root) =>
        NumberedChild(areaInfo.ID, root).AddComponent<AreaObject>(area => area.areaInfo = areaInfo);

    public void AddArea() => areaInfo.Add();

    public void RemoveArea(int index) => areaInfo.Remove(index);

    /// <summary>Makes or destroys children until there is one for each box of the record.</summary>
    public void InitChild()
    {
        while (_childList.Count < areaInfo.posList.Count)
        {
            var child = NumberedChild(_childList.Count, Transform);
            _childList.Add(child.AddComponent<BoxCollider>());
            child.AddComponent<SceneAreaGizmos>();
        }
        while (_childList.Count > areaInfo.posList.Count)
        {
            _childList[^1].SceneObject.DestroyNow();
            _childList.RemoveAt(_childList.Count - 1);
        }
    }

    /// <summary>Brings the children in line with the record.</summary>
    public void UpdateInfo()
    {
        InitChild();
        foreach (var (i, box) in _childList.Index())
        {
            box.Transform.Position = areaInfo.posList[i];
            box.Size = areaInfo.scaleList[i];
            box.Transform.LocalEulerAngles = new(0f, areaInfo.angleList[i], 0f);
        }
    }

    /// <summary>A turned box counts with the upright box around it.</summary>
    public bool IsInArea(Vector3 point) => _childList.Exists(box => box.Bounds.Contains(point));

    /// <summary>Destroys the area's whole object, at once.</summary>
    public new void Destroy() => SceneObject.DestroyNow();

    private static SceneObject NumberedChild(int number, Transform? parent) =>
        SceneObject.Create<Transform>(number.ToString(CultureInfo.InvariantCulture), parent);
}
