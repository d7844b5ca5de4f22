namespace Lua.Modules;

// The module pb.conv: a value and the unsigned bits that the wire format holds for it, both ways.
public sealed partial class PbModule
{
    // The bits of the wire format are unsigned; the values that decoding gives back are signed. A result that does not fit 32
    // bits takes the form that the 64-bit options ask for, as decoded fields do.
    private int OpenConv(LuaStack stack)
    {
        stack.PushFunctions(
            ("encode_int32", s => Wide(s, (ulong)(long)(int)WholeArgument(s))),
            ("decode_int32", s => Wide(s, (int)WholeArgument(s))),
            ("encode_uint32", s => Wide(s, (uint)WholeArgument(s))),
            ("decode_uint32", s => Wide(s, (uint)WholeArgument(s))),
            ("encode_sint32", s => Wide(s, ZigZag32((int)WholeArgument(s)))),
            ("decode_sint32", s => Wide(s, UnZigZag32((uint)WholeArgument(s)))),
            ("encode_sint64", s => Wide(s, ZigZag64(WholeArgument(s)))),
            ("decode_sint64", s => Wide(s, UnZigZag64((ulong)WholeArgument(s)))),
            ("encode_float", s => Wide(s, BitConverter.SingleToUInt32Bits((float)s.ToNumber(NumberArgument(s))))),
            ("decode_float", s => Return(s, (double)BitConverter.UInt32BitsToSingle((uint)WholeArgument(s)))),
            ("encode_double", s => Wide(s, BitConverter.DoubleToUInt64Bits(s.ToNumber(NumberArgument(s))))),
            ("decode_double", s => Return(s, BitConverter.UInt64BitsToDouble((ulong)WholeArgument(s)))));
        return 1;
    }

    private int Wide(LuaStack stack, Int128 value)
    {
        ValueForms.PushWide(stack, options, value);
        return 1;
    }

    private static uint ZigZag32(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int UnZigZag32(uint bits) => (int)(bits >> 1) ^ -(int)(bits & 1);

    private static ulong ZigZag64(long value) => (ulong)((value << 1) ^ (value >> 63));

    private static long UnZigZag64(ulong bits) => (long)(bits >> 1) ^ -(long)(bits & 1);

    // A whole number, or one as text with an optional "#", in decimal or "0x" hexadecimal.
    private static long WholeArgument(LuaStack stack) => ProtoField.TryWhole(stack, 1, out long value)
        ? value
        : throw ProtoField.NotWhole(stack, 1, "bad argument #1 (number/string expected, got {0})");

    private static int NumberArgument(LuaStack stack) => stack.IsNumber(1)
        ? 1
        : throw new LuaException($"bad argument #1 (number expected, got {stack.ScriptTypeName(1)})");
}
