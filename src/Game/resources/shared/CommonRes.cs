/// <summary>Marks the root of a widget that was cloned from <see cref="TemplateResMgr.commonResList"/>.</summary>
public sealed class CommonRes : Component;
