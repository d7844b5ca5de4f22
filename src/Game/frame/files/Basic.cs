namespace FrameWork.BaseUtil;

public static class Basic
{
    /// <summary>The phrase that scrambles files when the environment settings hold no key bytes.</summary>
    public static string GetKey() => GameEnv.InstanceOrDefaults.fileKeyPhrase;
}
