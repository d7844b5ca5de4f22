namespace FrameWork;

/// <summary>The update server's version file, and the way through its steps. One thread at a time.</summary>
public sealed class VersionMan
{
    public const string VersionPrefix = "Version:";

    private const string DisablePrefix = "Disable:", ExtraPrefix = "Extra:";

    private readonly List<VER_PAIR> _versionPairs = [];
    private X_VER _verLatest = new(-1, 0, 0);
    private string[]? _disableVers;

    // Made once for each file, so that each step is found in logarithmic time and a long chain is walked in linear time.
    private StepIndex steps = StepIndex.Empty;
    private int latestBundle = -1;

    /// <summary>Free text for the scripts.</summary>
    public string? extra { get; private set; }

    /// <summary>Invalid until a file has been read.</summary>
    public X_VER LatestVer => _verLatest;

    /// <returns>Whether the file could be read and names a latest version.</returns>
    public bool LoadVersions(string path)
    {
        if (!File.Exists(path))
        {
            Debugger.Log("LoadVersions {0} not exist", path);
            return false;
        }
        try { return Parse(File.ReadLines(path)); }
        catch (Exception exception)
        {
            Debugger.Log("LoadVersions {0}:err {1}", path, exception.Message);
            return false;
        }
    }

    /// <summary>
    /// The step to take from a version: a whole package if one is newer, else the longest archive that starts at the version,
    /// or failing that at the nearest older one. Null at the latest version, and where no step leads on.
    /// </summary>
    public VER_PAIR? FindVersionPair(X_VER version)
    {
        if (!(version < _verLatest)) return null;
        if (FindLatestBundlePacker(version) is >= 0 and var index) return _versionPairs[index];
        return steps.Find(version);
    }

    /// <summary>The sizes of the steps between two versions, added up; -1 when the chain has a gap.</summary>
    public long CalcSize(X_VER from, X_VER to)
    {
        long sum = 0;
        while (from < to)
        {
            if (FindVersionPair(from) is not { } pair) return -1;
            sum += pair.size;
            from = pair.verTo;
        }
        return sum;
    }

    public bool IsVersionUpdateDisable(string version) => _disableVers?.Contains(version) ?? false;

    /// <summary>The index of the newest whole package above a version, or -1.</summary>
    internal int FindLatestBundlePacker(X_VER version) =>
        latestBundle >= 0 && _versionPairs[latestBundle].verTo > version ? latestBundle : -1;

    private bool Parse(IEnumerable<string> lines)
    {
        _versionPairs.Clear();
        bool hasLatest = false;
        foreach (string line in lines)
        {
            if (After(VersionPrefix, line) is { } latest)
            {
                _verLatest = new(latest);
                if (_verLatest.IsInvalid) break;
                hasLatest = true;
            }
            else if (After(DisablePrefix, line) is { } disabled)
            {
                if (disabled is not "") _disableVers = disabled.Split('|', StringSplitOptions.RemoveEmptyEntries);
            }
            else if (After(ExtraPrefix, line) is { } text) extra = text;
            else if (new VER_PAIR() is var pair && pair.FromStr(line)) _versionPairs.Add(pair);
        }
        steps = new StepIndex(_versionPairs);
        // The first of the newest, in the file's order.
        latestBundle = -1;
        for (int i = 0; i < _versionPairs.Count; i++)
            if (_versionPairs[i].isBundle && (latestBundle < 0 || _versionPairs[i].verTo > _versionPairs[latestBundle].verTo))
                latestBundle = i;
        return hasLatest;
    }

    private static string? After(string prefix, string line) =>
        line.StartsWith(prefix, StringComparison.Ordinal) ? line[prefix.Length..] : null;
}
