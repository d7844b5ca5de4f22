namespace FrameWork.BehaviorTree;

/// <summary>Switches and periods shared by all behaviour trees.</summary>
public static class BTConfiguration
{
    /// <summary>Updates from one tick to the next, of a smart and of a lazy tree.</summary>
    public const int SMART_UPDATE_FRAME = 1, LAZY_UPDATE_FRAME = 30;

    static BTConfiguration() => Statics.OnReset(() => ENABLE_BTACTION_LOG = ENABLE_DATABASE_LOG = false);

    /// <summary>Logs each action as it is entered and left.</summary>
    public static bool ENABLE_BTACTION_LOG { get; set; }

    /// <summary>For game code that traces its blackboard; the kit itself does not read it.</summary>
    public static bool ENABLE_DATABASE_LOG { get; set; }
}
