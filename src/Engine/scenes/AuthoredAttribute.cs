namespace Engine.Scenes;

/// <summary>
/// On a property or a non-public field: content may set it and instantiation copies it, as they do every public field.
/// On a class or struct: it is a plain record that may be the value of such a member, and is copied member by member.
/// </summary>
/// <remarks>An authored property's setter runs before its component wakes, in any order with the other setters.</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute;
