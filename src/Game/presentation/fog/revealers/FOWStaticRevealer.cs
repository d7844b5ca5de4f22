/// <summary>Clears the fog far round a fixed item, such as a camp.</summary>
public sealed class FOWStaticRevealer() : FOWTrackingRevealer(m_allItems)
{
    private static readonly Registry m_allItems = new(radius: 20f);

    public static new FOWStaticRevealer Get() => ClassObjPool<FOWStaticRevealer>.Get();

    public static bool Contains(string itemID) => m_allItems.ContainsKey(itemID);

    public static bool CheckIsValid(string id) => CheckIsValid(id, out _, out _);

    public static bool CheckIsValid(string id, out Vector3 position, out float radius) =>
        m_allItems.Locate(id, out position, out radius);
}
