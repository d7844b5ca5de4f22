namespace Engine.Core;

public static class EngineObjects
{
    /// <summary>The object while it lives, else null: <c>target.OrNull()?.Position</c>.</summary>
    public static T? OrNull<T>(this T? value) where T : EngineObject => value is { IsAlive: true } ? value : null;
}
