/// <summary>Gives a class or a field its name in exported Lua, and says when it is written.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum | AttributeTargets.Field)]
public sealed class LuaAttribute(string? luaName, bool useDefaultName = false, bool useUniqueId = false) : Attribute
{
    public LuaAttribute(string? luaName, bool notExportIntBool, int notExportInt, bool useDefaultName = false,
        bool useUniqueId = false)
        : this(luaName, useDefaultName, useUniqueId) => (NotExportIntBool, NotExportInt) = (notExportIntBool, notExportInt);

    /// <summary>The member's own name is the Lua name.</summary>
    public bool useDefaultName { get; } = useDefaultName;

    public string? luaName { get; } = useDefaultName ? null : luaName;

    /// <summary>Each <see cref="ObjectInfo"/> of a list stands under its unique id.</summary>
    public bool UseUniqueId { get; } = useUniqueId;

    /// <summary>An integer field is left out when it equals <see cref="NotExportInt"/>.</summary>
    public bool NotExportIntBool { get; }

    public int NotExportInt { get; }
}
