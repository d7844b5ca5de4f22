/*
 * Registers bound classes with one Lua state and finds their host types again from script values.
 * Add has the prelude define the class, files the resulting table and names, and gives the
 * metatable to the object slots; Find reads what Add filed.
 */
namespace Lua;

/// <summary>The bound classes of one interpreter.</summary>
internal sealed class ClassRegistry(LuaState state)
{
    private readonly Dictionary<LuaTable, Type> byTable = [];
    private readonly Dictionary<string, Type> byName = [];

    public void Add(LuaClass bound)
    {
        using var frame = state.Prelude.DefineClass.BeginCall(8);
        var stack = frame.Stack;
        stack.Push(bound.Name);
        stack.Push(bound.BaseName);
        // Nil holds the constructor's place, since the call below passes exactly four arguments.
        if (bound.Constructor is { } construct) stack.PushStub(construct);
        else stack.PushNil();
        PushMemberGroups(stack, bound);
        stack.Call(4, 2);

        byTable[stack.ToTable(-2)!] = byName[bound.Name] = bound.Type;
        // The first class to claim a short name keeps it; later ones need their full name.
        byName.TryAdd(bound.Type.Name, bound.Type);
        state.Objects.SetMetatable(bound.Type, stack.ToTable(-1)!);
    }

    /// <summary>The class that a class table, a full name or a short name stands for; null for any other kind of value.</summary>
    public Type? Find(LuaStack stack, int index)
    {
        // An unknown table gives null, whereas an unknown name throws.
        if (stack.IsTable(index)) return byTable.GetValueOrDefault(stack.ToTable(index)!);
        if (!stack.IsString(index)) return null;
        string name = stack.ToText(index)!;
        return byName.GetValueOrDefault(name) ?? throw new ArgumentException($"No bound class is named '{name}'.");
    }

    private static void PushMemberGroups(LuaStack stack, LuaClass bound)
    {
        stack.NewTable();
        foreach (var kind in Enum.GetValues<LuaMemberKind>())
        {
            stack.NewTable();
            foreach (var member in bound.Members.Where(member => member.Kind == kind))
            {
                stack.Push(member.Name);
                stack.PushStub(member.Stub);
                stack.Set(-3);
            }
            foreach (var (name, value) in kind == LuaMemberKind.StaticMethod ? bound.Constants : [])
            {
                stack.Push(name);
                stack.Push(value);
                stack.Set(-3);
            }
            // Groups are numbered from 1, so Method is at 1 and StaticSetter at 6.
            stack.SetItem(-2, (int)kind + 1);
        }
    }
}
