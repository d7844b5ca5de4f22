/// <summary>Clears the fog close round a character.</summary>
public sealed class FOWCharactorRevealer() : FOWTrackingRevealer(m_allChara)
{
    /// <summary>
    /// Shared by all instances through the base constructor: releasing one revealer removes its id
    /// for any other using it.
    /// </summary>
    private static readonly Registry m_allChara = new(radius: 5f);

    public static new FOWCharactorRevealer Get() => ClassObjPool<FOWCharactorRevealer>.Get();

    /// <summary>
    /// True even while the id's transform is null or destroyed, where CheckIsValid gives false.
    /// </summary>
    public static bool Contains(string charaID) => m_allChara.ContainsKey(charaID);

    public static bool CheckIsValid(string id) => CheckIsValid(id, out _, out _);

    public static bool CheckIsValid(string id, out Vector3 position, out float radius) =>
        m_allChara.Locate(id, out position, out radius);
}
