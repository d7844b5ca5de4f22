using Engine.Assets;

namespace FrameWork;

/// <summary>The authored lengths of each model's actions.</summary>
public sealed class ActionConfig : SettingsAsset
{
    public ActionLens cfg = [];
}

/// <summary>Action tables by the model's resource name.</summary>
public sealed class ActionLens : SerializableDictionary<string, ActionLen>;

/// <summary>Seconds by the action's name.</summary>
public sealed class ActionLen : SerializableDictionary<string, float>;
