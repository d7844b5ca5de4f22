using static Lua.Native;

namespace Lua;

/// <summary>
/// The host objects that scripts hold. Each has a numbered slot and one wrapper, a userdata with that number; the slot is
/// freed when Lua collects the wrapper.
/// </summary>
internal sealed unsafe class ObjectSlots
{
    private struct Wrapper
    {
        // Tells a wrapper from the userdata of Lua's own libraries.
        public const int Live = 0x4F424A31;

        public int Mark, Slot;
    }

    private readonly List<object?> objects = [null];
    private readonly Stack<int> freeSlots = [];
    private readonly Dictionary<object, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, LuaTable> declaredMetatables = [], resolvedMetatables = [];
    private readonly LuaTable wrappers;
    private readonly LuaFunction collect, describe;

    public ObjectSlots(LuaStack stack)
    {
        stack.NewTable();
        stack.NewTable();
        stack.Push("v");
        stack.SetField(-2, "__mode"u8);
        stack.SetMetatable(-2);
        wrappers = stack.ToTable(-1)!;
        stack.Pop();

        collect = stack.State.NewFunction(Collect);
        describe = stack.State.NewFunction(Describe);
        var opaque = stack.State.NewTable();
        opaque.Set("__metatable", "object");
        SetMetatable(typeof(object), opaque);
    }

    public int Count => objects.Count - 1 - freeSlots.Count;

    /// <summary>Sets the metatable of a class, and of those derived from it that have none of their own.</summary>
    public void SetMetatable(Type type, LuaTable metatable)
    {
        metatable.Set("__gc", collect);
        metatable.Set("__tostring", describe);
        declaredMetatables[type] = metatable;
        resolvedMetatables.Clear();
    }

    public object? Find(nint thread, int index) =>
        WrapperAt(thread, index) is var wrapper && wrapper != null ? objects[wrapper->Slot] : null;

    public void Push(LuaStack stack, object value)
    {
        stack.Push(wrappers);
        if (!slots.TryGetValue(value, out int slot)) PushNewWrapper(stack, value);
        else if (stack.GetItem(-1, slot) == LuaType.Nil)
        {
            // Its wrapper is garbage that waits for its finalizer, which will free the old slot.
            stack.Pop();
            PushNewWrapper(stack, value);
        }
        stack.Remove(-2);
    }

    private void PushNewWrapper(LuaStack stack, object value)
    {
        var wrapper = (Wrapper*)lua_newuserdatauv(stack.Thread, (nuint)sizeof(Wrapper), 0);
        if (!freeSlots.TryPop(out int slot))
        {
            slot = objects.Count;
            objects.Add(null);
        }
        objects[slot] = value;
        slots[value] = slot;
        *wrapper = new() { Mark = Wrapper.Live, Slot = slot };

        stack.Push(MetatableOf(value.GetType()));
        stack.SetMetatable(-2);
        stack.PushCopy(-1);
        stack.SetItem(-3, slot);
    }

    private LuaTable MetatableOf(Type type) =>
        resolvedMetatables.TryGetValue(type, out var metatable) ? metatable : ResolveMetatable(type);

    // Apart from the lookup above, since the closure of its query would be made at every call.
    private LuaTable ResolveMetatable(Type type)
    {
        var owner = type;
        while (!declaredMetatables.ContainsKey(owner)) owner = owner.BaseType!;
        if (owner == typeof(object)) owner = declaredMetatables.Keys.LastOrDefault(bound => bound.IsAssignableFrom(type))!;
        return resolvedMetatables[type] = declaredMetatables[owner];
    }

    private int Collect(LuaStack stack)
    {
        var wrapper = WrapperAt(stack.Thread, 1);
        if (wrapper == null) return 0;

        int slot = wrapper->Slot;
        object value = objects[slot]!;
        if (slots.GetValueOrDefault(value) == slot) slots.Remove(value);
        objects[slot] = null;
        freeSlots.Push(slot);
        wrapper->Mark = 0;
        return 0;
    }

    private static int Describe(LuaStack stack)
    {
        stack.Push(stack.Wrapped(1)?.ToString() ?? "");
        return 1;
    }

    private static Wrapper* WrapperAt(nint thread, int index)
    {
        var wrapper = (Wrapper*)lua_touserdata(thread, index);
        return wrapper != null && lua_rawlen(thread, index) == (ulong)sizeof(Wrapper) && wrapper->Mark == Wrapper.Live
            ? wrapper
            : null;
    }
}
