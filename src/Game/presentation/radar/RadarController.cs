using Engine.Particles;

namespace Game;

/// <summary>The minimap marker of a world object: a sprite below the ground, which only the minimap camera draws.</summary>
public sealed class RadarController : Component
{
    /// <summary>How many units below its owner a marker hangs. Seen from above, the lower number covers the higher.</summary>
    public enum MinimapDepthLayer { PLAYER = 1, ENEMY, SCENEITEM, WORKBENCH, WALL, MAX }

    /// <summary>Keeps the markers of one layer in a steady order.</summary>
    private const float DepthStep = 0.001f;

    private static readonly Dictionary<MinimapDepthLayer, int> depthNums = [];

    /// <summary>The marker stays upright on the minimap however its owner is turned.</summary>
    public bool fixedAngle;

    /// <summary>The marker has the world scale <see cref="radarScale"/> however its owner is scaled.</summary>
    public bool fixedScale;

    public Vector3 radarScale = Vector3.One;
    public MinimapDepthLayer DepthLayer = MinimapDepthLayer.ENEMY;
    public RadarChangeType radarSpriteType = [];

    /// <summary>What the marker follows once it shows death, such as a bone of the falling body.</summary>
    public Transform? deathRoot;

    private bool enableUpdatePos;

    static RadarController() => Statics.OnReset(Reset);

    public SpriteRenderer? cachedSpriteRender { get => field.OrNull(); set; }
    public Transform cachedTrans { get => field ?? Transform; set; }

    /// <summary>Starts every layer's stack afresh, for a new map.</summary>
    public static void Reset() => depthNums.Clear();

    /// <summary>Shows the normal look, and goes to the bottom of its layer's stack.</summary>
    public void Init()
    {
        if (cachedSpriteRender is not { } renderer)
        {
            SetRadarVisible(false);
            return;
        }

        if (radarSpriteType.TryGetValue(RadarSpriteType.NORMAL, out var normal)) renderer.Sprite = normal;
        ResetFixedAngle();
        if (fixedScale) Utils.SetScale(cachedTrans, radarScale);

        int above = depthNums.GetValueOrDefault(DepthLayer);
        depthNums[DepthLayer] = above + 1;
        cachedTrans.LocalPosition = cachedTrans.LocalPosition with { Y = -((int)DepthLayer + above * DepthStep) };
    }

    public void ResetFixedAngle()
    {
        if (fixedAngle) cachedTrans.EulerAngles = new(-90f, (Global.Instance?.CameraYRot ?? 0f) + 180f, 0f);
    }

    public void SetRadarVisible(bool visible) => SceneObject.SetActive(visible);

    /// <summary>A look without a sprite changes nothing.</summary>
    public void ChangeRadar(RadarSpriteType spriteType)
    {
        if (radarSpriteType.GetValueOrDefault(spriteType).OrNull() is not { } sprite) return;
        cachedSpriteRender?.Sprite = sprite.Copy();
        if (spriteType == RadarSpriteType.DEATH && deathRoot.OrNull() is not null) enableUpdatePos = true;
    }

    protected override void OnWake()
    {
        cachedSpriteRender = GetComponent<SpriteRenderer>();
        if (CommonResMgr.Instance is { } common) cachedSpriteRender?.SharedMaterial = common.radarMat;
        cachedTrans = Transform;
        Init();
    }

    protected override void OnUpdate()
    {
        if (enableUpdatePos && deathRoot.OrNull() is { } body) cachedTrans.Position = body.Position;
    }
}
