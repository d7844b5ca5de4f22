using Engine.Physics;

namespace Engine.Scenes;

// Contact hooks reach every component on the collider's own object, disabled ones too.
public abstract partial class Component
{
    /// <summary>A collider on its object and another began to overlap, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>That overlap ended, also because the other collider was switched off; not when it was destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider on its object and another began to touch, and the simulation moves one of the two.</summary>
    protected virtual void OnCollisionEnter(Collider other) { }

    protected virtual void OnCollisionExit(Collider other) { }

    /// <summary>The character controller on its object ran into a collider. Called inside the move, once per collider.</summary>
    protected virtual void OnControllerHit(ControllerHit hit) { }

    internal void CallContact(Hook hook, Collider other, Vector3 point = default, Vector3 normal = default)
    {
        if ((hooks & hook) == 0 || !IsAwake) return;
        try
        {
            switch (hook)
            {
                case Hook.TriggerEnter: OnTriggerEnter(other); break;
                case Hook.TriggerExit: OnTriggerExit(other); break;
                case Hook.CollisionEnter: OnCollisionEnter(other); break;
                case Hook.CollisionExit: OnCollisionExit(other); break;
                case Hook.ControllerHit: OnControllerHit(new(other, point, normal)); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
