using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>
/// Another OpenGL context of the window's kind, which shares nothing with it, on a hidden window of its own whose framebuffer
/// is made as the window's is. It is made and disposed of on the main thread, and drawn with on one other.
/// </summary>
public sealed unsafe class SecondContext : IDisposable
{
    private readonly SDL_Window* hidden;
    private readonly SDL_GLContextState* context;

    internal SecondContext(SDL_Window* hidden, SDL_GLContextState* context)
    {
        this.hidden = hidden;
        this.context = context;
    }

    /// <summary>Makes it the calling thread's context.</summary>
    public bool MakeCurrent() => SDL_GL_MakeCurrent(hidden, context);

    /// <summary>Leaves the calling thread without a context, so that the context may be disposed of.</summary>
    public void Release() => SDL_GL_MakeCurrent(hidden, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(hidden);
    }
}
