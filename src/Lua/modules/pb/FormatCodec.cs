/*
 * Turns a string of format letters into wire bytes with Pack and wire bytes back into Lua values
 * with Unpack. Both walk the letters in order: Pack takes values from the stack through Integer,
 * Number and Bytes and appends to the writer, while Unpack pushes results and moves the slice's
 * Position forward as it goes. A few letters steer instead of carrying a value, and leave the loop
 * body early with continue. Errors are thrown as Lua argument errors that carry the name in
 * function.
 */
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>
/// The format letters of <c>buffer.pack</c> and <c>slice.unpack</c>: one letter a value, each read as a field of the
/// matching type would be. Spaces between letters are passed over.
/// </summary>
internal readonly ref struct FormatCodec(LuaStack stack, ProtoOptions options, string function)
{
    /// <summary>Appends the arguments from <paramref name="argument"/> on, one for each letter.</summary>
    public void Pack(WireWriter output, string format, int argument)
    {
        // The format is the argument just before the first value, so this is taken before argument
        // moves on: with values from 3, problems name argument 2.
        int formatAt = argument - 1;
        // Output offsets at which each '(' still open was met; the innermost is closed first.
        var open = new Stack<int>();
        foreach (char letter in format)
        {
            switch (letter)
            {
                case ' ' or '\t' or '\n' or '\r': continue;
                case '(': open.Push(output.Length); continue;
                case ')':
                    if (open.Count == 0) throw Problem(formatAt, "unmatch ')' in format");
                    output.Delimit(open.Pop());
                    continue;
                case '#':
                    long offset = Integer(argument++);
                    // Offsets count from 1, and one past the end is allowed: after 5 bytes, 6 is
                    // accepted and becomes 5, an empty run. The check also makes the cast to int
                    // exact.
                    if (offset < 1 || offset > output.Length + 1) throw Problem(formatAt, $"offset {offset} out of the buffer");
                    output.Delimit((int)offset - 1);
                    continue;
            }
            // Brackets and '#' are dealt with above, so a format may end in ')' when no arguments
            // are left.
            if (argument > stack.Top) throw Problem(formatAt, $"value expected for format '{letter}'");
            switch (letter)
            {
                case 'v' or 'I' or 'U': output.WriteVarint((ulong)Integer(argument)); break;
                // Sign extension to 64 bits comes first, so -1 is written as 64 one bits, where
                // 'u' writes it as 4294967295.
                case 'i': output.WriteVarint((ulong)(long)(int)Integer(argument)); break;
                case 'u': output.WriteVarint((uint)Integer(argument)); break;
                case 'j':
                    int narrow = (int)Integer(argument);
                    // Zigzag keeps small negatives short: -3 gives -6 ^ -1, which is 5.
                    output.WriteVarint((uint)((narrow << 1) ^ (narrow >> 31)));
                    break;
                case 'J':
                    long wide = Integer(argument);
                    output.WriteVarint((ulong)((wide << 1) ^ (wide >> 63)));
                    break;
                case 'b': output.WriteVarint(stack.ToBoolean(argument) ? 1u : 0u); break;
                case 'd' or 'x' or 'y': output.WriteFixed32((uint)Integer(argument)); break;
                case 'q' or 'X' or 'Y': output.WriteFixed64((ulong)Integer(argument)); break;
                case 'f': output.WriteFixed32(BitConverter.SingleToUInt32Bits((float)Number(argument))); break;
                case 'F': output.WriteFixed64(BitConverter.DoubleToUInt64Bits(Number(argument))); break;
                case 's':
                    var text = Bytes(argument);
                    output.WriteVarint((ulong)text.Length);
                    output.WriteBytes(text);
                    break;
                // No length goes before these bytes, unlike 's', so reading them back with 'c'
                // needs the count as an argument.
                case 'c': output.WriteBytes(Bytes(argument)); break;
                default: throw Problem(formatAt, $"invalid formater: '{letter}'");
            }
            argument++;
        }
        if (open.Count > 0) throw Problem(formatAt, "unmatch '(' in format");
    }

    /// <summary>
    /// Reads one value for each letter, and returns how many it pushed. At the end of the view, a letter that reads a value
    /// gives nil, and the letters after it are not read.
    /// </summary>
    public int Unpack(PbSlice slice, string format, int argument)
    {
        int formatAt = argument - 1;
        int pushed = 0;
        foreach (char letter in format)
        {
            if (letter is ' ' or '\t' or '\n' or '\r') continue;
            stack.Reserve(1);
            // Made anew for each letter, because '@', '*', '+' and 'c' work on the slice's own
            // Position and not through a reader.
            var reader = new WireReader(slice.View, slice.Position);
            switch (letter)
            {
                case '@': stack.Push(slice.Position - slice.Start + 1); pushed++; continue;
                case '*' or '+':
                    // '*' counts from 1 at the slice's start, '+' from the current position: with
                    // Start 10 and Position 14, '*' with 3 and '+' with -2 both reach 12.
                    long target = Integer(argument++) + (letter == '*' ? slice.Start - 1 : slice.Position);
                    slice.Position = (int)Math.Clamp(target, slice.Start, slice.End);
                    continue;
                // 'c' is let through at the end, so that a count of 0 still gives an empty string
                // there. The nil is counted in the result, hence the added 1.
                case not 'c' when slice.Position >= slice.End:
                    stack.PushNil();
                    return pushed + 1;
                case 'v': stack.Push((long)reader.ReadVarint()); break;
                case 'i': stack.Push((int)reader.ReadVarint()); break;
                case 'u': stack.Push((uint)reader.ReadVarint()); break;
                case 'j':
                    uint zigzag = (uint)reader.ReadVarint();
                    // Undoes the zigzag of Pack: 5 gives 2 ^ -1, which is -3.
                    stack.Push((int)(zigzag >> 1) ^ -(int)(zigzag & 1));
                    break;
                case 'I': ValueForms.PushWide(stack, options, (long)reader.ReadVarint()); break;
                case 'U': ValueForms.PushWide(stack, options, reader.ReadVarint()); break;
                case 'J':
                    ulong bits = reader.ReadVarint();
                    ValueForms.PushWide(stack, options, (long)(bits >> 1) ^ -(long)(bits & 1));
                    break;
                case 'b': stack.Push(reader.ReadVarint() != 0); break;
                case 'd' or 'x': stack.Push((uint)reader.ReadBits(WireType.Fixed32)); break;
                case 'y': stack.Push((int)reader.ReadBits(WireType.Fixed32)); break;
                case 'q': stack.Push((long)reader.ReadBits(WireType.Fixed64)); break;
                case 'X': ValueForms.PushWide(stack, options, reader.ReadBits(WireType.Fixed64)); break;
                case 'Y': ValueForms.PushWide(stack, options, (long)reader.ReadBits(WireType.Fixed64)); break;
                case 'f': stack.Push(BitConverter.UInt32BitsToSingle((uint)reader.ReadBits(WireType.Fixed32))); break;
                case 'F': stack.Push(BitConverter.UInt64BitsToDouble(reader.ReadBits(WireType.Fixed64))); break;
                case 's': stack.Push(reader.ReadDelimited()); break;
                case 'c':
                    long count = Integer(argument++);
                    // Compared as a long, before the casts to int below; with 3 bytes left, 0 to 3
                    // pass.
                    if (count < 0 || count > slice.End - slice.Position)
                        throw Problem(formatAt, $"{count} bytes asked for at offset {reader.Offset}, {slice.End - slice.Position} left");
                    stack.Push(slice.View[..(int)count]);
                    // The reader has read nothing here, so Position is moved by hand and continue
                    // skips the update after the switch.
                    slice.Position += (int)count;
                    pushed++;
                    continue;
                default: throw Problem(formatAt, $"invalid formater: '{letter}'");
            }
            // Offset counts from 1 and Position from 0. Since this runs only after the value is
            // read, a read that throws leaves Position before that value.
            slice.Position = reader.Offset - 1;
            pushed++;
        }
        return pushed;
    }

    private LuaException Problem(int formatAt, string problem) => new($"bad argument #{formatAt} to '{function}' ({problem})");

    /// <summary>
    /// The doubled braces leave a literal {0} in the message, a place for NotWhole to fill.
    /// </summary>
    private long Integer(int index) => ProtoField.TryWhole(stack, index, out long value)
        ? value
        : throw ProtoField.NotWhole(stack, index, $"bad argument #{index} to '{function}' (number/string expected, got {{0}})");

    /// <summary>
    /// Text is accepted too, but only if TryReadFloat can read it; otherwise the error names the
    /// type found.
    /// </summary>
    private double Number(int index) => stack.IsNumber(index) ? stack.ToNumber(index)
        : stack.IsString(index) && ProtoField.TryReadFloat(stack.ToText(index), out double number) ? number
        : throw new LuaException($"bad argument #{index} to '{function}' (number expected, got {stack.ScriptTypeName(index)})");

    /// <summary>
    /// A buffer's bytes are copied, so they hold still even when that buffer is the output being
    /// appended to. A slice gives its view, and a plain string comes last.
    /// </summary>
    private ReadOnlySpan<byte> Bytes(int index) => stack.Wrapped(index) switch
    {
        PbBuffer buffer => buffer.Writer.Written.ToArray(),
        PbSlice slice => slice.View,
        _ when stack.IsString(index) => stack.ToSpan(index),
        _ => throw new LuaException($"bad argument #{index} to '{function}' (string expected, got {stack.ScriptTypeName(index)})"),
    };
}
