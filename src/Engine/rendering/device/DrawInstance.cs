using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>What differs between the objects of one draw call, laid out as the device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct DrawInstance(
    AffineMatrix Matrix, Vector4 Color, Vector4 Lightmap = default, Vector4 SecondLightmap = default);
