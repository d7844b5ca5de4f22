/// <summary>An area made of boxes. Box i is entry i of each list, so the three always have one length.</summary>
[Authored]
public sealed class AreaInfo
{
    public int ID;
    public List<Vector3> posList = [];

    /// <summary>Yaws in degrees.</summary>
    public List<float> angleList = [];

    public List<Vector3> scaleList = [];

    public void Add()
    {
        posList.Add(Vector3.Zero);
        angleList.Add(0f);
        scaleList.Add(new(10f));
    }

    public void Remove(int index)
    {
        posList.RemoveAt(index);
        angleList.RemoveAt(index);
        scaleList.RemoveAt(index);
    }
}
