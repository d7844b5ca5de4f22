/// <summary>
/// The hooks for rating the game in Apple's store. Elsewhere they do nothing.
/// </summary>
public static class iOSComment
{
    public static void CallInAppScore(string? appId) { }

    public static void GotoComment(string? appId) { }
}
