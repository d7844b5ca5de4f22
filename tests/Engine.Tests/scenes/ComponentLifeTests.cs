/*
 * Checks when the hooks of components run as objects are activated, stepped, destroyed, copied and
 * moved between scenes. Add puts a Probe on an object and hands it the test's list, in which each
 * hook leaves the object's name and its own. Most tests then compare that list with the expected
 * order, either whole through AssertCalls or filtered.
 */
using Engine.Assets;

namespace Engine.Tests;

public sealed class ComponentLifeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var probe = Add(new SceneObject("a"));
        AssertCalls("a wake, a enabled");

        // Only marks the object: it stays alive through one more whole frame, and its disabled and
        // destroyed hooks come after the late update.
        probe.SceneObject.Destroy();
        Assert.True(probe.IsAlive);
        host.Step();

        AssertCalls("a first, a physics, a update, a late, a disabled, a destroyed");
        Assert.Null(probe.OrNull());
        Assert.Throws<DestroyedObjectException>(() => probe.Transform);
    }

    [Fact]
    public void A_component_wakes_once_when_its_object_first_becomes_active()
    {
        var parent = new SceneObject("parent");
        // Must come before the probe is added, as an active object wakes its component at once.
        parent.SetActive(false);
        Add(SceneObject.Create<Transform>("a", parent.Transform));
        host.Step();
        AssertCalls("");

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);

        AssertCalls("a wake, a enabled, a disabled, a enabled");
    }

    [Fact]
    public void A_scene_wakes_whole_before_any_first_frame_and_replaces_all_but_the_kept_objects()
    {
        var (old, kept) = (new SceneObject("old"), new SceneObject("kept"));
        kept.KeepAcrossScenes();
        // Dormant objects let the probes be added without waking; opening the scene wakes them.
        SceneObject[] roots = [SceneObject.CreateDormant("a"), SceneObject.CreateDormant("b")];
        foreach (var root in roots) Add(root);

        Scene.Open("next", roots);
        host.Step();

        // Only the first six calls matter here, as the same frame goes on to physics and updates.
        Assert.Equal(["a wake", "a enabled", "b wake", "b enabled", "a first", "b first"], calls.Take(6));
        Assert.Equal((false, true), (old.IsAlive, kept.IsAlive));
    }

    [Fact]
    public void A_hook_that_throws_or_destroys_does_not_disturb_the_others()
    {
        var probes = "abcd".Select(name => Add(new SceneObject($"{name}"))).ToArray();
        probes[0].Updated = () => throw new InvalidOperationException("broken");
        // Destroys itself and the next probe in the middle of the update. The expected calls leave
        // out c, whose turn had not come, and still have d.
        probes[1].Updated = () =>
        {
            probes[1].SceneObject.DestroyNow();
            probes[2].SceneObject.DestroyNow();
        };

        host.Step();

        Assert.Equal(["a update", "b update", "d update"], calls.Where(call => call.EndsWith("update")));
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Physics_steps_follow_game_time_whatever_the_frame_rate(float timeScale, int steps)
    {
        Clock.TargetFrameRate = 30;
        Clock.TimeScale = timeScale;
        Add(new SceneObject("a"));

        // Thirty frames at 30 a second make one real second, which holds 50 physics steps at full
        // speed, so some frames must run more than one. At half speed 25 are left, while unscaled
        // time still reaches 1.
        host.Step(30);

        Assert.Equal(steps, calls.Count(call => call == "a physics"));
        Assert.Equal(1f, Clock.UnscaledTime, 4);
    }

    [Fact]
    public void A_copy_refers_to_its_own_children_and_shares_what_lies_outside()
    {
        var (root, outside) = (new SceneObject("root"), new SceneObject("outside"));
        var child = SceneObject.Create<Transform>("child", root.Transform);
        var links = root.AddComponent<Links>();
        links.targets = [child.Transform, outside.Transform];

        var copy = root.Instantiate();

        // The child lies under the copied root, so the reference moves to the copy's own child;
        // the outside object is not copied and stays shared.
        Assert.Equal([copy.Transform.GetChild(0), outside.Transform], copy.GetComponent<Links>()!.targets);
        Assert.Same(child.Transform, links.targets[0]);
    }

    [Fact]
    public void A_templates_copiers_are_compiled_on_a_worker_before_its_first_copy()
    {
        var root = SceneObject.CreateDormant("root", typeof(Transform), null);
        root.AddComponent<Counted>().count = 7;

        var template = new Template(root);

        // Nothing has copied it on this thread yet, so a copier that is there was made elsewhere.
        Assert.True(SpinWait.SpinUntil(() => Instantiation.IsPrepared(typeof(Counted)), TimeSpan.FromMinutes(1)));
        Assert.Equal(7, template.Instantiate().GetComponent<Counted>()!.count);
    }

    /// <summary>
    /// The list has to be set in this callback, which runs before the wake hook; set afterwards,
    /// the first notes would go to the probe's own list and be lost.
    /// </summary>
    private Probe Add(SceneObject target) => target.AddComponent<Probe>(probe => probe.Calls = calls);

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        // Clearing makes the next check cover only what happened since this one.
        calls.Clear();
    }

    /// <summary>
    /// Used by a single test, because a copier prepared for another one would make IsPrepared true
    /// too early.
    /// </summary>
    private sealed class Counted : Component
    {
        public int count;
    }

    private sealed class Links : Component
    {
        public List<Transform> targets = [];
    }

    private sealed class Probe : Component
    {
        internal List<string> Calls = [];
        internal Action? Updated;

        protected override void OnWake() => Note("wake");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnPhysicsStep() => Note("physics");

        protected override void OnUpdate()
        {
            // Noted before the callback, so that an update that throws still appears in the list.
            Note("update");
            Updated?.Invoke();
        }

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string hook) => Calls.Add($"{Name} {hook}");
    }
}
