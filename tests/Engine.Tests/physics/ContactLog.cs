/*
 * Records the contact hooks that its object receives, in order, so that tests can compare them as
 * names with colliders or, through Take, as text.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

internal sealed class ContactLog : Component
{
    public readonly List<(string What, Collider Other)> Events = [];

    /// <summary>
    /// Runs after the entry has been logged, for triggers and solid contacts alike, but not for
    /// exits or controller hits. Tests use it to act in the middle of a contact hook.
    /// </summary>
    public Action<Collider>? Entered { get; set; }

    /// <summary>The events since the last call, joined by spaces.</summary>
    public string Take()
    {
        string text = string.Join(' ', Events.Select(item => item.What));
        Events.Clear();
        return text;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add(("enter", other));
        Entered?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Events.Add(("exit", other));

    protected override void OnCollisionEnter(Collider other)
    {
        Events.Add(("touch", other));
        Entered?.Invoke(other);
    }

    protected override void OnCollisionExit(Collider other) => Events.Add(("part", other));

    protected override void OnControllerHit(ControllerHit hit) => Events.Add(("hit", hit.Collider));
}
