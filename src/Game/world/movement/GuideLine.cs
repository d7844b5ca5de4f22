using Engine.Rendering;

namespace Game;

/// <summary>A band of arrows from the player to a goal, and a marker on the goal.</summary>
public sealed class GuideLine : Component
{
    /// <summary>A quad whose texture repeats along its y axis.</summary>
    public Transform arrow = null!;

    public Transform targetEffect = null!;

    /// <summary>The arrow's parent, whose local height lifts it above the line.</summary>
    public Transform arrowRoot = null!;

    public float arrowWidth = 0.5f;

    /// <summary>The length of one repeat of the texture.</summary>
    public float arrowTiling = 1.5f;

    private bool enableUpdate;
    private Transform? player;
    private Vector3 targetPos;
    private Material? m_arrowMat;

    public void EnableLine(bool active)
    {
        enableUpdate = active;
        arrow.SceneObject.SetActive(active);
        targetEffect.SceneObject.SetActive(active);
    }

    /// <summary>Shows the line, which follows the player from now on.</summary>
    public void SetGuideLine(Transform? player, Vector3 targetPos, float arrowHeight)
    {
        (this.player, this.targetPos) = (player, targetPos);
        targetEffect.Position = targetPos;
        arrowRoot.LocalPosition = arrowRoot.LocalPosition with { Y = arrowHeight };
        EnableLine(true);
    }

    public void DrawLine(Transform? start, Vector3 end)
    {
        if (start.OrNull()?.Position is not { } from) return;
        float length = Vector3.Distance(from, end);
        // Placing the arrow in world space undoes its root's lift, so the lift is added back here, once.
        arrow.Position = (from + end) / 2f + Vector3.Up * arrowRoot.LocalPosition.Y;
        arrow.Rotation = Quaternion.LookRotation(end - from) * Quaternion.Euler(90f, 0f, 0f);
        arrow.LocalScale = new(arrowWidth, length, 1f);
        m_arrowMat?.SetTextureScale(PropertyId.MainTexture, new(1f, length / arrowTiling));
    }

    protected override void OnWake()
    {
        m_arrowMat = arrow.GetComponent<Renderer>()?.Material;
        EnableLine(false);
    }

    protected override void OnUpdate()
    {
        if (enableUpdate) DrawLine(player, targetPos);
    }
}
