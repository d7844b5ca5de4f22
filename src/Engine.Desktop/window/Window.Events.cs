/*
 * Turns SDL's events into calls on the engine's input queue, loop and screen size. PollEvents
 * drains the queue through Handle, which sorts each event by type, while LookForQuit only peeks
 * for a request to close; both end in Closed. Pointer positions leave here in pixels with y
 * counted from the bottom, and touches carry small slot numbers kept in the finger list.
 */
using Engine.Input;
using Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

public sealed unsafe partial class Window
{
    // The system's finger ids are arbitrary; the engine's are the lowest free numbers from 0.
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>Passes everything that has happened to the window on to the engine. Call it between frames.</summary>
    public void PollEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened)) Handle(happened);
    }

    /// <summary>The window was asked to close, or the program to end: once for each time it is seen. Main thread.</summary>
    public event Action? CloseRequested;

    /// <summary>
    /// Peeks without removing, so a request is reported again at each call until PollEvents takes
    /// it off the queue.
    /// </summary>
    public void LookForQuit()
    {
        // Peeping only reads what is already queued; pumping first brings in what the system has
        // sent since.
        SDL_PumpEvents();
        const int Most = 16;
        var seen = stackalloc SDL_Event[Most];
        const uint Quit = (uint)SDL_EventType.SDL_EVENT_QUIT, Close = (uint)SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
        int quits = SDL_PeepEvents(seen, Most, SDL_EventAction.SDL_PEEKEVENT, Quit, Quit);
        // Overwrites the quit events in the same buffer, of which only the count is needed. A
        // failed peek gives -1, which skips the loop below.
        int closes = SDL_PeepEvents(seen, Most, SDL_EventAction.SDL_PEEKEVENT, Close, Close);
        bool isOurs = false;
        for (int i = 0; i < closes; i++) isOurs |= seen[i].window.windowID == SDL_GetWindowID(handle);
        if (quits > 0 || isOurs) Closed();
    }

    /// <summary>Sleeps until something happens to the window.</summary>
    public void WaitForEvent() => SDL_WaitEventTimeout(null, 250);

    private void Closed()
    {
        EngineLoop.RequestQuit();
        CloseRequested?.Invoke();
    }

    private void Handle(in SDL_Event e)
    {
        // A second context's hidden window has events of its own.
        bool isWindowEvent = e.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST;
        // Without this, closing or resizing another window would act on this one. A quit event
        // lies outside the window range and passes.
        if (isWindowEvent && e.window.windowID != SDL_GetWindowID(handle)) return;
        switch (e.Type)
        {
            // The last window to close ends the program, and the hidden ones are not counted by every version.
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Closed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                EngineLoop.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                EngineLoop.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReportSize();
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.PointerMove(FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerDown(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerUp(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new(e.wheel.x, e.wheel.y));
                break;

            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                InputQueue.PointerDown(FromFinger(e.tfinger), AddFinger(e.tfinger.fingerID));
                break;
            // A finger that has no slot gives -1, so its motion matches no case and is dropped.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.IndexOf(e.tfinger.fingerID) is >= 0 and var moved:
                InputQueue.PointerMove(FromFinger(e.tfinger), moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
                when fingers.IndexOf(e.tfinger.fingerID) is >= 0 and var lifted:
                InputQueue.PointerUp(FromFinger(e.tfinger), lifted);
                // Emptied, not removed, so that the others keep their numbers: with 0 and 1 down,
                // lifting 0 leaves 1 as it is, and the next finger gets 0.
                fingers[lifted] = null;
                break;

            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // The scancode's number is taken over unchanged, so the values of Key must agree
                // with SDL's.
                InputQueue.KeyDown((Key)e.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputQueue.KeyUp((Key)e.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
        }
    }

    private int AddFinger(SDL_FingerID finger)
    {
        // The list grows only when no slot is free, so the search below always finds one.
        if (!fingers.Contains(null)) fingers.Add(null);
        int id = fingers.IndexOf(null);
        fingers[id] = finger;
        return id;
    }

    /// <summary>
    /// Window units become pixels before the flip: at density 2 and a height of 1200, y 100 becomes
    /// 1200 - 200 = 1000.
    /// </summary>
    private Vector2 FromWindow(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(handle);
        return new(x * density, Screen.Height - y * density);
    }

    /// <summary>
    /// SDL gives fingers as shares of the window, so no density is needed: (0.25, 0.25) on 800 by
    /// 600 becomes (200, 450).
    /// </summary>
    private static Vector2 FromFinger(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1f - finger.y) * Screen.Size;
}
