/*
 * Checks how InputQueue spreads events over frames, so that game code which polls once a frame
 * misses none of them. Events are queued first, and each host step then makes the next state
 * visible in Pointers and Keyboard.
 */
using Engine.Input;

namespace Engine.Tests;

public sealed class InputQueueTests
{
    [Fact]
    public void A_flick_within_one_frame_is_seen_as_press_move_and_release()
    {
        using var host = new TestHost();
        InputQueue.PointerDown(new(10, 10));
        InputQueue.PointerMove(new(30, 10));
        InputQueue.PointerUp(new(50, 10));

        // The query is lazy and steps the host as it is read, so it may be enumerated only once.
        // The second frame's delta of 40 runs from the press at 10 to the release at 50.
        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            host.Step();
            return (Pointers.Mouse.WasPressed, Pointers.Mouse.Delta.X, Pointers.Mouse.WasReleased);
        });

        Assert.Equal([(true, 0f, false), (false, 40f, false), (false, 0f, true), (false, 0f, false)], seen.ToArray());
    }

    [Fact]
    public void A_repeating_key_types_again_but_is_pressed_once()
    {
        using var host = new TestHost();
        InputQueue.KeyDown(Key.W);
        host.Step();
        Assert.True(Keyboard.WasPressed(Key.W));

        // A second KeyDown without a KeyUp is a repeat.
        InputQueue.KeyDown(Key.W);
        host.Step();

        Assert.Equal((true, false, 1), (Keyboard.IsDown(Key.W), Keyboard.WasPressed(Key.W), Keyboard.Keystrokes.Length));
    }
}
