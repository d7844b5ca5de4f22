namespace Lua;

/// <summary>
/// Has the generator publish a type to scripts: its public constructors, methods, fields, properties, indexers and events,
/// with those of base classes. Generic methods and operators have no form in Lua; any other member that cannot cross
/// is a build error until it is left out here or by <see cref="NotBoundAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class BindAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>The only members to publish, by name; "new" stands for the constructors.</summary>
    public string[]? Only { get; set; }

    /// <summary>Members to leave out, by name; "new" stands for the constructors.</summary>
    public string[]? Except { get; set; }

    /// <summary>False keeps scripts from constructing the class and every class derived from it.</summary>
    public bool Constructible { get; set; } = true;
}
