using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Walks its object over a terrain, followed by the main camera.</summary>
public sealed class Runner : Component
{
    public Terrain terrain = null!;
    public float speed;

    /// <summary>Raised once the camera follows.</summary>
    public UiEvent? init;

    private CameraFollow? rig;

    /// <summary>Takes one frame's step in a direction as the camera sees it.</summary>
    public void Move(Vector3 dir)
    {
        var point = Transform.Position + Quaternion.Euler(0f, rig?.yRot ?? 0f, 0f) * dir * (speed * Clock.DeltaTime);
        Transform.Position = point with { Y = terrain.SampleHeight(point) };
    }

    protected override void OnFirstFrame()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException($"A Runner needs a camera tagged {Camera.MainTag}.");
        rig = camera.SceneObject.GetOrAddComponent<CameraFollow>();
        rig.followTarget = Transform;
        init?.Invoke();
    }
}
