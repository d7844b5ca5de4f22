namespace Lua;

/// <summary>Keeps a public member of a bound type from scripts.</summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property
    | AttributeTargets.Event)]
public sealed class NotBoundAttribute : Attribute;
