using System.Globalization;

namespace FrameWork;

/// <summary>One step of the version file: <c>1.0.0-1.0.3 SIZE [FORCE]</c>, or <c>1.0.0-2.0.0 url=ADDRESS [FORCE]</c>.</summary>
public sealed class VER_PAIR
{
    private const string UrlPrefix = "url=";

    public X_VER verFrom = new(-1, 0, 0), verTo = new(-1, 0, 0);

    /// <summary>Of the archive, in kilobytes; 0 for a whole package.</summary>
    public long size;

    /// <summary>The step is a whole new package, not an archive.</summary>
    public bool isBundle;

    /// <summary>Above 0, a whole package without an address cannot be put off.</summary>
    public int forceUpdate;

    /// <summary>The whole package's address, if it has one.</summary>
    public string? url;

    public bool IsInvalidated => verFrom.IsInvalid || verTo.IsInvalid;

    public void Invalidated() => verTo.Invalid();

    /// <returns>False when the line is not a step.</returns>
    public bool FromStr(string line)
    {
        if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var versions, var source, .. var rest]) return false;
        if (versions.Split('-') is not [var from, var to] || !verFrom.FromStr(from) || !verTo.FromStr(to)) return false;

        isBundle = source.StartsWith(UrlPrefix, StringComparison.Ordinal);
        if (isBundle) url = source[UrlPrefix.Length..];
        else if (!long.TryParse(source, CultureInfo.InvariantCulture, out size)) return false;

        forceUpdate = rest is [var force, ..] && int.TryParse(force, CultureInfo.InvariantCulture, out int flag) ? flag : 0;
        return !IsInvalidated;
    }

    /// <summary>Such as "1.0.0-1.0.3.zip"; empty when a version is invalid.</summary>
    public string GenZipFileName() => IsInvalidated ? "" : $"{verFrom}-{verTo}.zip";
}
