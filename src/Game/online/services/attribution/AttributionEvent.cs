namespace Game;

/// <summary>Something that the player did, for the attribution service.</summary>
public sealed class AttributionEvent(string eventToken)
{
    /// <summary>Names the kind of event to the service.</summary>
    public readonly string eventToken = eventToken;
}
