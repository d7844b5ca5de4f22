namespace Engine.Rendering;

/// <summary>The graphics device, and drawing that goes round the cameras.</summary>
public static partial class Graphics
{
    static Graphics() => Statics.OnReset(() => Device = new HeadlessDevice());

    /// <summary>Headless until the shell sets its own, and again after shutdown.</summary>
    public static IGraphicsDevice Device { get; set; } = new HeadlessDevice();

    public static GraphicsInfo Info => Device.Info;
}
