namespace Game;

/// <summary>Calls the static methods of the Android activity that the game runs in. A failed call throws.</summary>
public interface IActivityBridge
{
    /// <returns>The method's text; null when it returns nothing.</returns>
    string? CallStatic(string method, params string[] arguments);
}
