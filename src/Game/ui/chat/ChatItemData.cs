namespace Game;

/// <summary>One line of the chat.</summary>
/// <param name="isOther">The line comes from another player.</param>
public sealed record ChatItemData(bool isOther, string? name, string? message);
