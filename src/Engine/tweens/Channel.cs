namespace Engine.Tweens;

/// <summary>Reads and writes one property of a subject as up to four numbers. Shared by all tweens of that property.</summary>
internal sealed class Channel(Func<object, Vector4> get, Action<object, Vector4> set, bool isRotation = false)
{
    public static Channel Of<T>(Func<T, Vector4> get, Action<T, Vector4> set, bool isRotation = false) =>
        new(subject => get((T)subject), (subject, value) => set((T)subject, value), isRotation);

    public Vector4 Get(object subject) => get(subject);

    /// <summary>Writes the value that lies at <paramref name="progress"/> on the way; it may lie beyond either end.</summary>
    public void Set(object subject, Vector4 from, Vector4 to, float progress)
    {
        if (progress == 1f) set(subject, to);
        else if (isRotation) set(subject, Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), progress).AsVector4());
        else set(subject, from + (to - from) * progress);
    }
}
