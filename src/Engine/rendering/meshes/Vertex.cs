using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>One corner of a mesh, laid out as the device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector3 Normal = Vector3.Up;
    public Vector2 Uv = uv;
    public Vector2 LightmapUv = uv;
    public Color32 Color = color;

    /// <summary>A white vertex.</summary>
    public Vertex(Vector3 position, Vector3 normal = default, Vector2 uv = default)
        : this(position, uv, new Color32(255, 255, 255)) => Normal = normal;
}
