namespace Engine.Assets;

/// <summary>
/// Content that scene objects share and instantiation never copies: a mesh, a texture, a template, a settings record.
/// </summary>
public abstract class Asset : EngineObject;
