namespace Game;

public static partial class LuaUtility
{
    /// <summary>Deletes the explored map of every stage.</summary>
    public static void RemoveFow() => FOWSystem.RemoveExploredMaps();
}
