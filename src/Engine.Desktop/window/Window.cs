using Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>The resizable window and its OpenGL 3.3 context. Main thread only.</summary>
public sealed unsafe partial class Window : IShell, IDisposable
{
    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;

    /// <exception cref="WindowException">There is no display, or it has no OpenGL 3.3.</exception>
    public Window(string title, int width, int height)
    {
        // Fingers and the mouse each reach the engine as themselves, never as a copy of the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Probing for a Wayland display where there is none only prints a complaint about the session to stderr.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("There is no display. Start Outpost on a desktop, under xvfb-run, or with --headless.");

        RequestContext();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow(title, width, height, flags);
        context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context == null)
            throw Failure($"The display has no OpenGL 3.3 ({SDL_GetError()}). Install a graphics driver, or use --headless.");

        // The frame pacer keeps the rate; waiting for the monitor as well would only add delay.
        SDL_GL_SetSwapInterval(0);
        SDL_StartTextInput(handle);
        ReportSize();
    }

    public string ClipboardText { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public bool IsFullScreen
    {
        get => SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            if (!SDL_SetWindowFullscreen(handle, value)) Core.EngineLog.Warning($"Full screen was refused: {SDL_GetError()}");
            SDL_SyncWindow(handle);
            ReportSize();
        }
    }

    /// <summary>The address of an OpenGL function of this window's context.</summary>
    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public bool OpenUrl(Uri url) => SDL_OpenURL(url.AbsoluteUri);

    /// <summary>
    /// Another context of this window's kind, for another thread, or null where the driver gives none. The window's own context
    /// stays current on the calling thread.
    /// </summary>
    public SecondContext? OpenSecondContext()
    {
        var hidden = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var second = hidden == null ? null : SDL_GL_CreateContext(hidden);
        SDL_GL_MakeCurrent(handle, context);
        if (second != null) return new(hidden, second);

        Core.EngineLog.Warning($"The driver gave no second context: {SDL_GetError()}");
        if (hidden != null) SDL_DestroyWindow(hidden);
        return null;
    }

    /// <summary>Shows what the frame has drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(handle);

    public void Dispose()
    {
        if (context != null) SDL_GL_DestroyContext(context);
        if (handle != null) SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private WindowException Failure(string message)
    {
        Dispose();
        return new(message);
    }

    private void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        Screen.Resize(width, height);
    }
}
