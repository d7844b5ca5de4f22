/// <summary>A name that test scenes may carry; it has no state and no behaviour.</summary>
public sealed class CameraShakeGUI : Component;
