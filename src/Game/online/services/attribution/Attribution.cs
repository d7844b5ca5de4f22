namespace Game;

/// <summary>Where the attribution service says that this install came from.</summary>
public sealed class Attribution(string network, string campaign)
{
    /// <summary>The advertising network.</summary>
    public readonly string network = network;

    /// <summary>The campaign on that network.</summary>
    public readonly string campaign = campaign;
}
