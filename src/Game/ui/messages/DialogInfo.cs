namespace Game.UI;

/// <summary>A line of speech and the seconds that it stays.</summary>
public record struct DialogInfo(string Text, float Duration);
