namespace Outpost.Serving;

/// <summary>How a <see cref="LocalServer"/> runs. The key and the tags are the sample game's.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder whose files are served, or null for none.</summary>
    public string? Folder { get; init; }

    /// <summary>0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// Speaks HTTPS, with a certificate that it has just signed itself and that no client trusts unless told to.
    /// </summary>
    public bool Https { get; init; }

    public string CipherKey { get; init; } = "Quiet Harbor Lamps, seven Blue Doors.";

    public string GameTag { get; init; } = "OUTP";

    public string ReportTag { get; init; } = "前哨报告";

    /// <summary>Receives one line for each request.</summary>
    public Action<string>? Log { get; init; }
}
