namespace Engine.Particles;

/// <summary>A list of colours as a gradient: they stand evenly spaced from 0 to 1.</summary>
internal static class Gradient
{
    /// <returns>White for an empty list.</returns>
    public static Color At(this Color[] stops, float t)
    {
        if (stops.Length < 2) return stops.Length == 0 ? Color.White : stops[0];
        float place = Maths.Clamp01(t) * (stops.Length - 1);
        int stop = int.Min((int)place, stops.Length - 2);
        return Color.Lerp(stops[stop], stops[stop + 1], place - stop);
    }
}
