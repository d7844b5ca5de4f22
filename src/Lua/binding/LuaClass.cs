namespace Lua;

public enum LuaMemberKind { Method, Getter, Setter, StaticMethod, StaticGetter, StaticSetter }

/// <summary>What scripts see of one type. The generated bindings fill these in.</summary>
/// <param name="name">Its full name under <c>Host</c>, such as "Game.Saver".</param>
/// <param name="baseName">The nearest bound class that it inherits from.</param>
public sealed class LuaClass(Type type, string name, string? baseName = null)
{
    public Type Type { get; } = type;

    public string Name { get; } = name;

    public string? BaseName { get; } = baseName;

    public LuaStub? Constructor { get; set; }

    internal List<(LuaMemberKind Kind, string Name, LuaStub Stub)> Members { get; } = [];

    internal List<(string Name, long Value)> Constants { get; } = [];

    public void Add(LuaMemberKind kind, string memberName, LuaStub stub) => Members.Add((kind, memberName, stub));

    /// <summary>Adds a value of an enumeration.</summary>
    public void Add(string constantName, long value) => Constants.Add((constantName, value));
}
