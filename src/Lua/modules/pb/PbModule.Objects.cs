/*
 * Gives scripts byte buffers, slices and states as objects: it builds a function table and a
 * metatable for each host type, and implements the functions of the first two. Each function takes
 * its arguments from the Lua stack, with the object at index 1 in a colon call, and returns how
 * many results it leaves on top. RegisterObjectTypes has to run before OpenBuffer and OpenSlice,
 * which push the tables it stored. Arguments turn into bytes through DataOf and into offsets
 * through Range, while packing and unpacking go through a FormatCodec with the module's shared
 * options.
 */
namespace Lua.Modules;

// The modules pb.buffer and pb.slice: their objects' methods are the module's own functions, called with a colon.
public sealed partial class PbModule
{
    /// <summary>
    /// The same table is what a script gets as the module and what the objects' __index points to,
    /// so a function that a script adds to pb.slice can be called on a slice with a colon.
    /// </summary>
    private LuaTable? bufferMethods, sliceMethods;

    private void RegisterObjectTypes(LuaState lua)
    {
        bufferMethods = Methods(lua, typeof(PbBuffer), "pb.Buffer", BufferLength,
            ("new", NewBuffer), ("delete", s => ResetBuffer(s, 1)), ("reset", s => ResetBuffer(s, 2)),
            ("tohex", s => BufferRange(s, hex: true)), ("result", s => BufferRange(s, hex: false)), ("pack", PackBuffer));
        sliceMethods = Methods(lua, typeof(PbSlice), "pb.Slice", SliceLength,
            ("new", NewSlice), ("delete", s => ResetSlice(s, 1)), ("reset", s => ResetSlice(s, 2)), ("result", SliceResult),
            ("level", SliceLevel), ("enter", Enter), ("leave", Leave), ("unpack", UnpackSlice));
        // The returned table is not kept, as states have no module of their own; s:setdefault()
        // finds it through __index and calls StateOf with s at index 1.
        Methods(lua, typeof(PbState), "pb.State", null, ("setdefault", StateOf));
        Constructible(lua, bufferMethods, NewBuffer);
        Constructible(lua, sliceMethods, NewSlice);
    }

    private static LuaTable Methods(LuaState lua, Type type, string name, LuaStub? length,
        params ReadOnlySpan<(string Name, LuaStub Stub)> functions)
    {
        var methods = lua.NewTable();
        foreach (var (method, stub) in functions) methods.Set(method, lua.NewFunction(ModuleTable.Named(method, stub)));
        var metatable = lua.NewTable();
        metatable.Set("__index", methods);
        if (length is not null) metatable.Set("__len", lua.NewFunction(ModuleTable.Named("__len", length)));
        metatable.Set("__name", name);
        // Hidden, as that of every host object is: a script that replaced its __gc would break the wrapper's slot.
        metatable.Set("__metatable", name);
        lua.Objects.SetMetatable(type, metatable);
        return methods;
    }

    // pb.buffer(...) and pb.slice(...) are the same as their new(...).
    private static void Constructible(LuaState lua, LuaTable module, LuaStub construct)
    {
        var metatable = lua.NewTable();
        metatable.Set("__call", lua.NewFunction(ModuleTable.Named("new", stack =>
        {
            // Lua passes the called table itself first. Without it, the arguments lie where new
            // expects them: (module, "abc", 2) becomes ("abc", 2).
            stack.Remove(1);
            return construct(stack);
        })));
        using var frame = lua.OpenFrame();
        frame.Stack.Push(module);
        frame.Stack.Push(metatable);
        frame.Stack.SetMetatable(-2);
    }

    private int OpenBuffer(LuaStack stack)
    {
        stack.Push(bufferMethods);
        return 1;
    }

    private int OpenSlice(LuaStack stack)
    {
        stack.Push(sliceMethods);
        return 1;
    }

    /// <summary>The object that a method was called on.</summary>
    private static T Self<T>(LuaStack stack, string function) where T : class =>
        stack.Wrapped(1) as T ?? throw Bad(stack, 1, function, $"{(typeof(T) == typeof(PbBuffer) ? "pb.Buffer" : "pb.Slice")} expected, got {stack.ScriptTypeName(1)}");

    /// <summary>The 0-based range [start, end) that string.sub would take for the arguments at an index.</summary>
    private static (int Start, int End) Range(LuaStack stack, int index, int length)
    {
        long i = stack.IsNil(index) ? 1 : stack.ExpectInteger(index);
        long j = stack.IsNil(index + 1) ? -1 : stack.ExpectInteger(index + 1);
        // Negative positions count back from the end: for length 5, -3 becomes 3, and -9 is raised
        // to 1.
        if (i < 0) i = Math.Max(length + i + 1, 1);
        else if (i == 0) i = 1;
        if (j < 0) j = length + j + 1;
        else if (j > length) j = length;
        // Past this test 1 <= i <= j <= length, so both fit an int. With length 5, (2, 100) gives
        // (1, 5), while (4, 2) and (9, nil) give the empty (0, 0).
        return i > j ? (0, 0) : ((int)i - 1, (int)j);
    }

    private static int NewBuffer(LuaStack stack)
    {
        var buffer = new PbBuffer();
        for (int index = 1; index <= stack.Top; index++) buffer.Writer.WriteBytes(DataOf(stack, index, "new"));
        stack.PushObject(buffer);
        return 1;
    }

    /// <summary>
    /// Serves delete with firstPart 1, which returns nothing, and reset with 2, which returns the
    /// buffer. The buffer is cleared before the parts are checked, so an error leaves it holding
    /// just the parts before the bad one.
    /// </summary>
    private static int ResetBuffer(LuaStack stack, int firstPart)
    {
        var buffer = Self<PbBuffer>(stack, "reset");
        buffer.Writer.Clear();
        for (int index = firstPart; index <= stack.Top; index++)
        {
            // The buffer has been emptied by now, so as a part of itself it has nothing to add.
            if (stack.Wrapped(index) == buffer) continue;
            buffer.Writer.WriteBytes(DataOf(stack, index, "reset"));
        }
        stack.SetTop(1);
        return firstPart == 1 ? 0 : 1;
    }

    private static int BufferLength(LuaStack stack) => Return(stack, Self<PbBuffer>(stack, "__len").Writer.Length);

    // buffer.tohex also takes a string or a slice, as pb.tohex does.
    private static int BufferRange(LuaStack stack, bool hex)
    {
        var written = hex && stack.Wrapped(1) is not PbBuffer
            ? DataOf(stack, 1, "tohex")
            : Self<PbBuffer>(stack, hex ? "tohex" : "result").Writer.Written;
        // The positions count raw bytes, not hex digits: tohex("abc", 2, 2) gives the digits of b
        // alone.
        var (start, end) = Range(stack, 2, written.Length);
        if (hex) stack.Push(Hex(written[start..end]));
        else stack.Push(written[start..end]);
        return 1;
    }

    // b:pack(fmt, ...) appends and returns b; buffer.pack(fmt, ...) returns the bytes as a string.
    private int PackBuffer(LuaStack stack)
    {
        if (stack.Wrapped(1) is PbBuffer buffer)
        {
            new FormatCodec(stack, options, "pack").Pack(buffer.Writer, stack.ExpectText(2), 3);
            stack.SetTop(1);
            return 1;
        }
        var output = new WireWriter();
        new FormatCodec(stack, options, "pack").Pack(output, stack.ExpectText(1), 2);
        stack.Push(output.Written);
        return 1;
    }

    private static int NewSlice(LuaStack stack)
    {
        var slice = new PbSlice();
        Fill(stack, slice, 1);
        stack.PushObject(slice);
        return 1;
    }

    private static void Fill(LuaStack stack, PbSlice slice, int index)
    {
        // The copy lets the slice outlive its argument, and lets s:reset(s) read the old view
        // before Reset replaces it.
        byte[] data = stack.IsNil(index) ? [] : DataOf(stack, index, "new").ToArray();
        var (start, end) = Range(stack, index + 1, data.Length);
        slice.Reset(data, start, end);
    }

    private static int ResetSlice(LuaStack stack, int firstPart)
    {
        var slice = Self<PbSlice>(stack, "reset");
        if (firstPart == 1) slice.Reset([], 0, 0);
        else Fill(stack, slice, 2);
        stack.SetTop(1);
        return firstPart == 1 ? 0 : 1;
    }

    private static int SliceLength(LuaStack stack)
    {
        var slice = Self<PbSlice>(stack, "__len");
        // Counts from the cursor, so the length shrinks as the slice is read: a view of 10 bytes
        // with 4 read gives 6.
        return Return(stack, slice.End - slice.Position);
    }

    private static int SliceResult(LuaStack stack)
    {
        // View starts at the cursor, so positions do too: with 4 bytes of "abcdefgh" read,
        // s:result(1, 2) gives "ef".
        var view = Self<PbSlice>(stack, "result").View;
        var (start, end) = Range(stack, 2, view.Length);
        stack.Push(view[start..end]);
        return 1;
    }

    // s:level(): how many views there are; s:level(n): the position, start and end of the n-th, from 1, all counted from 1.
    private static int SliceLevel(LuaStack stack)
    {
        var slice = Self<PbSlice>(stack, "level");
        int count = slice.Saved.Count + 1;
        if (stack.IsNil(2)) return Return(stack, count);
        long level = stack.ExpectInteger(2);
        // Negative levels count back from the current view: with two views saved, count is 3, -1
        // means 3 and -3 means 1. Level 0 and those out of range return nothing.
        if (level < 0) level += count + 1;
        if (level < 1 || level > count) return 0;
        var (position, start, end) = level == count ? (slice.Position, slice.Start, slice.End) : slice.Saved[(int)level - 1];
        // An end that is exclusive from 0 equals an inclusive one from 1, so it needs no shift:
        // [4, 10) is reported as 5 and 10.
        return Return(stack, position + 1, start + 1, end);
    }

    // s:enter(): into the length-delimited value at the cursor; s:enter(i, j): into bytes i to j of the current view.
    private static int Enter(LuaStack stack)
    {
        var slice = Self<PbSlice>(stack, "enter");
        if (stack.IsNil(2))
        {
            var reader = new WireReader(slice.View, slice.Position);
            var value = reader.ReadDelimited(out int start);
            // The cursor must pass the value before Enter saves it, so that leaving resumes after
            // the value. For the bytes 03 61 62 63 at position 0, the saved position is 4 and the
            // new view is [1, 4).
            slice.Position = reader.Offset - 1;
            slice.Enter(start, start + value.Length);
        }
        else
        {
            // Counts from the start of the view, not from the cursor, so bytes already read can be
            // entered again, and the outer cursor stays put. In the view [10, 20), s:enter(3, 5)
            // gives [12, 15).
            var (start, end) = Range(stack, 2, slice.End - slice.Start);
            slice.Enter(slice.Start + start, slice.Start + end);
        }
        stack.SetTop(1);
        return 1;
    }

    private static int Leave(LuaStack stack)
    {
        var slice = Self<PbSlice>(stack, "leave");
        // One view is left by default. Zero or less leaves none, and a count beyond the saved
        // views stops at the outermost.
        slice.Leave((int)Math.Clamp(stack.ExpectInteger(2, 1), 0, int.MaxValue));
        stack.SetTop(1);
        stack.Push(slice.Saved.Count + 1);
        return 2;
    }

    // s:unpack(fmt, ...) reads on from the cursor; slice.unpack(data, fmt, ...) reads a string or buffer from its start.
    private int UnpackSlice(LuaStack stack)
    {
        // Other data is wrapped in a passing slice, so that the codec reads both forms alike; the
        // format is at 2 and its arguments from 3 either way.
        if (stack.Wrapped(1) is not PbSlice slice)
        {
            slice = new PbSlice();
            var data = DataOf(stack, 1, "unpack").ToArray();
            slice.Reset(data, 0, data.Length);
        }
        return new FormatCodec(stack, options, "unpack").Unpack(slice, stack.ExpectText(2), 3);
    }
}
