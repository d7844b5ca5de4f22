using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>The device's copy of an asset.</summary>
internal abstract class GlObject : IDisposable
{
    protected GlObject(GlDevice device)
    {
        Device = device;
        device.Objects.Add(this);
    }

    public GlDevice Device { get; }

    protected GL Gl => Device.Gl;

    /// <summary>Does nothing once the device has gone, which freed everything.</summary>
    public void Dispose()
    {
        if (Device.Objects.Remove(this)) Delete();
    }

    protected abstract void Delete();
}
