namespace Engine.Particles;

/// <summary>Bounds for a random number. Content writes <c>[min, max]</c>, or one number for no spread.</summary>
[Authored]
public struct FloatRange(float min, float max)
{
    public float Min = min;
    public float Max = max;

    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    public readonly float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
