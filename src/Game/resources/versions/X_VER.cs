using System.Globalization;

namespace FrameWork;

/// <summary>A version of three numbers, most significant first. It is invalid when any of them is negative.</summary>
public struct X_VER : IEquatable<X_VER>, IComparable<X_VER>
{
    private const int MaxCarryLimit = 256;

    public int iVer0, iVer1, iVer2;

    public X_VER(int ver0, int ver1, int ver2) => (iVer0, iVer1, iVer2) = (ver0, ver1, ver2);

    public X_VER(X_VER other) => this = other;

    /// <summary>Invalid when the text is not a version.</summary>
    public X_VER(string? text) : this(-1, -1, -1) => FromStr(text);

    public readonly bool IsInvalid => iVer0 < 0 || iVer1 < 0 || iVer2 < 0;

    public static bool operator ==(X_VER a, X_VER b) => a.Equals(b);

    public static bool operator !=(X_VER a, X_VER b) => !a.Equals(b);

    public static bool operator <(X_VER a, X_VER b) => a.CompareTo(b) < 0;

    public static bool operator >(X_VER a, X_VER b) => a.CompareTo(b) > 0;

    public static X_VER operator -(X_VER a, X_VER b) => new(a.iVer0 - b.iVer0, a.iVer1 - b.iVer1, a.iVer2 - b.iVer2);

    /// <summary>Reads a text such as "1.2.3". The first number that cannot be read becomes -1 and ends the reading.</summary>
    public bool FromStr(string? text)
    {
        if (text?.Split('.') is [var first, var second, var third])
            return TryParse(first, out iVer0) && TryParse(second, out iVer1) && TryParse(third, out iVer2);
        Invalid();
        return false;
    }

    public void Invalid() => iVer0 = -1;

    /// <summary>Counts a valid version up. A number that reaches <paramref name="max"/>, or 256, carries.</summary>
    public void Inc(int max)
    {
        if (IsInvalid) return;
        int limit = int.Min(max, MaxCarryLimit);
        if (++iVer2 != limit) return;
        iVer2 = 0;
        if (++iVer1 != limit) return;
        iVer1 = 0;
        iVer0++;
    }

    public readonly int CompareTo(X_VER other) => (iVer0, iVer1, iVer2).CompareTo((other.iVer0, other.iVer1, other.iVer2));

    public readonly bool Equals(X_VER other) => CompareTo(other) == 0;

    public override readonly bool Equals(object? obj) => obj is X_VER other && Equals(other);

    public override readonly int GetHashCode() => (iVer0 << 16) ^ (iVer1 << 8) ^ iVer2;

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"{iVer0}.{iVer1}.{iVer2}");

    private static bool TryParse(string text, out int number)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out number)) return true;
        number = -1;
        return false;
    }
}
