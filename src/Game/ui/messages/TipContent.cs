/// <summary>A queued tip: its text, and the name of a shared sprite.</summary>
public readonly record struct TipContent(string? ContextTxt, string? ContextSprite);
