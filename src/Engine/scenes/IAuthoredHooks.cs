namespace Engine.Scenes;

/// <summary>
/// An authored record whose working state differs from its authored members, such as a map that is authored as lists.
/// </summary>
public interface IAuthoredHooks
{
    /// <summary>Runs before the authored members are read for a copy.</summary>
    void OnBeforeSerialize();

    /// <summary>Runs once content or a copy has set all the authored members.</summary>
    void OnAfterDeserialize();
}
