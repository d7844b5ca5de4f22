/// <summary>The hooks for rating the game in Apple's store. They do nothing on other platforms, which are all that it runs on.</summary>
public static class iOSComment
{
    public static void CallInAppScore(string? appId) { }

    public static void GotoComment(string? appId) { }
}
