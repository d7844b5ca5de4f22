/*
 * Checks in which frame routines resume, and how they end. Yield notes the frame count when it
 * starts and after each wait, so n waits that all finish leave n + 1 numbers. The host runs at 10
 * frames a second, which makes a frame 0.1 s of real time.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 10);
    private readonly Transform owner = new SceneObject().Transform;
    private readonly List<int> frames = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_kind_of_wait_resumes_in_its_frame()
    {
        Clock.TimeScale = 0.5f;

        // At half speed a frame is 0.05 s of game time, so 0.5 s takes 10 frames, from 1 to 11;
        // the same in real time takes 5, to 16. The end of the frame is still in 16.
        owner.StartRoutine(Yield(null, Wait.Seconds(0.5f), Wait.RealSeconds(0.5f), Wait.EndOfFrame, Wait.PhysicsStep));
        host.Step(30);

        Assert.Equal([0, 1, 11, 16, 16, 17], frames);
    }

    [Fact]
    public void A_routine_waits_for_sub_routines_and_other_routines()
    {
        var other = owner.StartRoutine(new[] { Wait.Seconds(1f) }.GetEnumerator());

        // Two nulls take the sub-routine to frame 2. The other routine has been running since
        // frame 0 and is done in frame 10.
        owner.StartRoutine(Yield(new object?[] { null, null }.GetEnumerator(), other));
        host.Step(30);

        Assert.Equal([0, 2, 10], frames);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_for_good()
    {
        // Runs at once up to its first wait, which is why frame 0 is noted before the object is
        // switched off.
        var routine = owner.StartRoutine(Yield(null, null));

        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        host.Step(3);

        Assert.True(routine.IsDone);
        Assert.Equal([0], frames);
    }

    [Fact]
    public void A_routine_that_fails_is_logged_and_ends()
    {
        var routine = owner.StartRoutine(Yield(null, "soon", null));
        host.Step(3);

        Assert.True(routine.IsDone);
        Assert.Contains("yielded soon", Assert.Single(host.TakeErrors()));
    }

    private IEnumerator Yield(params object?[] waits)
    {
        frames.Add(Clock.FrameCount);
        foreach (object? wait in waits)
        {
            yield return wait;
            frames.Add(Clock.FrameCount);
        }
    }
}
