using Engine.Physics;

namespace Game.Test;

/// <summary>Logs every contact of its collider.</summary>
public sealed class TestTrigger : Component
{
    protected override void OnTriggerEnter(Collider other) => EngineLog.Info(other.Name + "trigger enter");

    protected override void OnTriggerExit(Collider other) => EngineLog.Info(other.Name + "trigger exit");

    protected override void OnCollisionEnter(Collider other) => EngineLog.Info(other.Name + "collision enter");

    protected override void OnCollisionExit(Collider other) => EngineLog.Info(other.Name + "collision exit");

    protected override void OnControllerHit(ControllerHit hit) => EngineLog.Info(hit.Collider.Name + " hit");
}
