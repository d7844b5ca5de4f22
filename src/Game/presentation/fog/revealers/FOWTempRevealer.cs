/// <summary>Clears one spot for a limited time, from its first update on.</summary>
public sealed class FOWTempRevealer : FOWRevealer
{
    private int m_leftMS;

    public static new FOWTempRevealer Get() => ClassObjPool<FOWTempRevealer>.Get();

    public void InitInfo(Vector3 position, float radius, int leftMS) =>
        (m_position, m_radius, m_leftMS) = (position, radius, leftMS);

    public override void OnInit()
    {
        base.OnInit();
        m_leftMS = 0;
    }

    public override void Update(int deltaMS)
    {
        m_leftMS -= deltaMS;
        m_isValid = m_leftMS > 0;
    }
}
