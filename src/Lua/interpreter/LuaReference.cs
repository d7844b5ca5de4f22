namespace Lua;

/// <summary>
/// A script value that the host holds. One value has one reference, and the value is kept until the reference is collected:
/// there is nothing to dispose of.
/// </summary>
public class LuaReference
{
    internal LuaReference(LuaState state, int id, nint identity) => (State, Id, Identity) = (state, id, identity);

    ~LuaReference() => State.References.Drop(Id, Identity);

    public LuaState State { get; }

    /// <summary>Its key in the interpreter's registry.</summary>
    internal int Id { get; }

    private nint Identity { get; }
}
