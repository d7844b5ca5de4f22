/// <summary>Reports the pose of its first child, as an aid to artists.</summary>
public sealed class OutPutTransformInfo : Component
{
    /// <summary>The artist's own notes.</summary>
    public string localPos = "", eularAngle = "", localScale = "", _forward = "";

    private Transform? FirstChild => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public Vector3 GetLocalPos() => FirstChild?.LocalPosition ?? Vector3.Zero;

    public Vector3 GetEularAngle() => FirstChild?.EulerAngles ?? Vector3.Zero;

    public Vector3 GetScale() => FirstChild?.LocalScale ?? Vector3.One;

    public Vector3 GetForward() => FirstChild?.Forward ?? Vector3.One;
}
