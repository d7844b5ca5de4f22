namespace Engine.Tweens;

/// <summary>How a tween's next loop follows the one before.</summary>
public enum LoopType
{
    /// <summary>From the start again.</summary>
    Restart = 0,

    /// <summary>Every second loop runs backwards.</summary>
    BackAndForth = 1,

    /// <summary>Onwards from where the last loop ended, by the same amount.</summary>
    Incremental = 2,
}
