using Engine.Navigation;
using Engine.Rendering;

namespace Game;

/// <summary>
/// A band of arrows from the player towards a goal, and a marker on the goal. Where the navigation mesh leads round something,
/// the band runs to the next bend of the way, so that following it never walks the player into a wall.
/// </summary>
public sealed class GuideLine : Component
{
    // How far, in world units, the player moves before the way is looked up again.
    private const float SearchAgain = 0.75f;

    // A bend nearer than this, in world units, has been reached.
    private const float Reached = 0.4f;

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
    private readonly NavPath way = new();
    private Vector3 searchedFrom = new(float.NaN);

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
        searchedFrom = new(float.NaN);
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
        if (enableUpdate) DrawLine(player, player.OrNull()?.Position is { } from ? NextBend(from) : targetPos);
    }

    /// <summary>The first bend of the walkable way to the goal, lifted as the line's start is; the goal itself without a way.</summary>
    private Vector3 NextBend(Vector3 from)
    {
        if (!(Vector3.DistanceSquared(from, searchedFrom) < SearchAgain * SearchAgain))
        {
            searchedFrom = from;
            NavQueries.FindPath(from, targetPos, way);
        }
        var corners = way.Corners;
        if (corners.Length < 3) return targetPos;
        float lift = from.Y - corners[0].Y;
        for (int i = 1; i < corners.Length - 1; i++)
        {
            if ((corners[i] - from).Flat.Length() > Reached) return corners[i] + Vector3.Up * lift;
        }
        return targetPos;
    }
}
