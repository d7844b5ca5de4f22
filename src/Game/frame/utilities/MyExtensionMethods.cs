using System.Text;

namespace FrameWork;

public static class MyExtensionMethods
{
    /// <summary>Puts a transform at its parent's origin, unturned and unscaled.</summary>
    public static void Identity(this Transform trans)
    {
        trans.LocalScale = Vector3.One;
        trans.LocalPosition = Vector3.Zero;
        trans.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Appends a text and "\r\n", on every platform.</summary>
    public static StringBuilder AppendLineEx(this StringBuilder sb, string? str = "") => sb.Append(str).Append("\r\n");
}
