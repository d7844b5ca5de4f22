using Engine.Canvas;

namespace FrameWork;

/// <summary>The text that scripts hand links and inline pictures to. It shows what it is given, as any text does.</summary>
public sealed class LinkImageText : Text;
