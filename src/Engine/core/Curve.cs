namespace Engine.Core;

/// <summary>
/// One key of a <see cref="Curve"/>. Tangents are slopes in value per unit of time; an infinite one makes a step.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A cubic Hermite curve through keys, level before the first and after the last. Immutable, so copies share it.
/// </summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines through (time, value) points given in time order.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        float before = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var (time, value) = points[i];
            float after = i + 1 < points.Length ? (points[i + 1].Value - value) / (points[i + 1].Time - time) : 0f;
            keys[i] = new(time, value, before, after);
            before = after;
        }
        return new(keys);
    }

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (!(time > keys[0].Time)) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int low = 0, high = keys.Length - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (keys[middle].Time <= time) low = middle;
            else high = middle;
        }

        CurveKey from = keys[low], to = keys[high];
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent)) return from.Value;
        float span = to.Time - from.Time, t = (time - from.Time) / span, rest = 1f - t;
        return float.Lerp(from.Value, to.Value, t * t * (3f - 2f * t))
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
