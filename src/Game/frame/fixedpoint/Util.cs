namespace FrameWork.MathF;

/// <summary>Two small functions on ordinary numbers.</summary>
public static class Util
{
    public const int BYTE_BIT = 8;

    /// <summary>Degrees between two vectors of unit length.</summary>
    public static float AngleBetweenNormalVec(Vector3 from, Vector3 to) =>
        float.Acos(Maths.Clamp(Vector3.Dot(from, to), -1f, 1f)) * 57.29578f;

    /// <summary>The absolute value, without a branch. A debugging aid: it logs the number's bytes and its sign mask.</summary>
    public static int Abs(int a)
    {
        int sign = a >> (BYTE_BIT * sizeof(int) - 1);
        EngineLog.Trace(BitConverter.ToString(BitConverter.GetBytes(a)));
        EngineLog.Trace(sign.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return (a + sign) ^ sign;
    }
}
