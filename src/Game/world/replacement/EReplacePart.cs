namespace FrameWork;

/// <summary>The part ids of <see cref="ReplaceHelper"/>.</summary>
public enum EReplacePart { HEAD, CLOTH, PANTS, FOOT, HAIR, BAG, WEAPON }
