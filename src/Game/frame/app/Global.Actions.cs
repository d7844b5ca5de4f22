namespace FrameWork;

public sealed partial class Global
{
    /// <summary>The authored lengths of each model's actions.</summary>
    public ActionConfig? actionConfig;

    /// <summary>The action lengths of a model; none when they are not authored.</summary>
    public ActionLen? GetActionlen(string res) => actionConfig.OrNull()?.cfg.GetValueOrDefault(res);
}
