/// <summary>Clears a circle in the fog of war. The fog's worker calls the first three; its owner the rest.</summary>
public interface IFOWRevealer
{
    bool IsValid();

    Vector3 GetPosition();

    /// <summary>In world units.</summary>
    float GetRadius();

    void Update(int deltaMS);

    void Release();
}
