namespace Engine.Rendering;

/// <summary>Landmarks of the drawing order. Lower queues draw first.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int Cutout = 2450;

    /// <summary>Queues above this one draw from back to front and cast no shadows.</summary>
    public const int LastOpaque = 2500;

    public const int Transparent = 3000;
    public const int Overlay = 4000;

    /// <summary>Reads a number, or a landmark with an optional offset such as "Transparent+10".</summary>
    public static bool TryParse(string text, out int queue)
    {
        int sign = text.AsSpan().IndexOfAny("+-0123456789"), offset = 0;
        int? landmark = (sign < 0 ? text : text[..sign]).ToLowerInvariant() switch
        {
            "" when sign == 0 => 0,
            "background" => Background,
            "opaque" => Opaque,
            "cutout" => Cutout,
            "transparent" => Transparent,
            "overlay" => Overlay,
            _ => null,
        };
        bool valid = landmark is not null
            && (sign < 0 || int.TryParse(text.AsSpan(sign), System.Globalization.CultureInfo.InvariantCulture, out offset));
        queue = landmark.GetValueOrDefault() + offset;
        return valid;
    }
}
