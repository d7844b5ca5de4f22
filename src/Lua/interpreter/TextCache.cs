using System.Text;

namespace Lua;

/// <summary>
/// Hands back one string for each short text that keeps crossing from the scripts, such as a clip, effect or sound name,
/// in place of a new copy at every call. Main thread; it forgets a text when another lands in its slot.
/// </summary>
internal sealed class TextCache
{
    // Names are short; longer texts are seldom the same twice.
    private const int MaxLength = 48, SlotCount = 1024;

    private readonly string?[] slots = new string?[SlotCount];

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxLength || !Ascii.IsValid(utf8)) return Encoding.UTF8.GetString(utf8);
        var hash = new HashCode();
        hash.AddBytes(utf8);
        ref string? slot = ref slots[(uint)hash.ToHashCode() % SlotCount];
        if (slot is not null && Ascii.Equals(utf8, slot)) return slot;
        return slot = Encoding.ASCII.GetString(utf8);
    }
}
