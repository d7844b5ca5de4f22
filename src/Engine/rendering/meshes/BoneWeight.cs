using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The bones that move one vertex, with weights that add up to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct BoneWeight(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    /// <summary>A vertex that follows one bone.</summary>
    public BoneWeight(int bone) : this((byte)bone, 0, 0, 0, Vector4.UnitX) { }

    public int BoneAt(int slot) => slot switch { 0 => Bone0, 1 => Bone1, 2 => Bone2, _ => Bone3 };
}
