namespace Engine.Platform;

/// <summary>The window's drawable area, in pixels from the bottom left.</summary>
public static class Screen
{
    static Screen()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>At least 1.</summary>
    public static int Width { get; private set; }

    /// <summary>At least 1.</summary>
    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea { get; private set; }

    /// <summary>Called by the shell between frames.</summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = int.Max(width, 1);
        Height = int.Max(height, 1);
        SafeArea = safeArea ?? new Rect(0f, 0f, Width, Height);
    }

    private static void Reset() => Resize(1280, 720);
}
