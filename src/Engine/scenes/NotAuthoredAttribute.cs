namespace Engine.Scenes;

/// <summary>Marks a public field as run-time state: content cannot set it and instantiation does not copy it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;
