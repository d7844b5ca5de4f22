namespace Engine.Animation;

/// <summary>What a clip does when it reaches its end.</summary>
public enum WrapMode
{
    /// <summary>Leaves its last pose, stops and rewinds.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Holds its last pose and goes on counting as playing.</summary>
    Hold,
}
