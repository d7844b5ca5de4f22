using Engine.Rendering;

/// <summary>
/// The fog of war over one square of the world. A worker thread works it out a few times a second, and the main thread turns
/// each result into a texture, to which the overlay's shader blends.
/// </summary>
public sealed partial class FOWSystem : SingleBehavior<FOWSystem>
{
    /// <summary>Says who owns the buffers and the list of revealers: the worker in NeedUpdate, else the main thread.</summary>
    public enum State { Blending, NeedUpdate, UpdateTexture }

    /// <summary>Added to the position of every revealer.</summary>
    public Vector3 posOffset;

    /// <summary>The centre of the square.</summary>
    public Vector3 rootPos;

    /// <summary>The side of the square, in world units.</summary>
    public float worldSize = 512f;

    /// <summary>Texels along each side. Read once, on waking.</summary>
    public int textureSize = 512;

    /// <summary>Seconds of game time between passes.</summary>
    public float updateFrequency = 0.3f;

    /// <summary>Seconds over which the shader blends to a new pass.</summary>
    public float textureBlendTime = 0.5f;

    /// <summary>Keep it even: the explored map stays in one of the two buffers that each blur swaps.</summary>
    public int blurIterations = 2;

    /// <summary>Texels taken from every revealer's radius.</summary>
    public float radiusOffset;

    /// <summary>Whether passes are started.</summary>
    public bool enableSystem = true;

    /// <summary>Whether results are uploaded. While one waits, no further pass runs.</summary>
    public bool enableRender = true;

    /// <summary>Whether unexplored ground is drawn darker than explored ground.</summary>
    public bool enableFog = true;

    /// <summary>Where texel (0, 0) is.</summary>
    private Vector3 mOrigin;

    private FOWBuffers? buffers;
    private Texture? mTexture;
    private float mBlendFactor;
    private float mNextUpdate;
    private volatile State mState;

    /// <summary>Null before the first upload. R and G: visible and explored before the last pass; B and A: after it.</summary>
    public Texture? texture => mTexture;

    /// <summary>How far the shader has blended to the last pass, from 0 to 1.</summary>
    public float blendFactor => mBlendFactor;

    /// <summary>The instance, for callers that can do nothing without one.</summary>
    internal static FOWSystem Required =>
        Instance ?? throw new InvalidOperationException("There is no fog of war. Add a FOWSystem to the scene.");

    private float TexelsPerUnit => textureSize / worldSize;

    /// <summary>A point outside the square counts as the nearest inside. During a pass, the answer may be a pass old.</summary>
    public bool IsVisible(Vector3 pos)
    {
        if (buffers is null) return false;
        int texel = buffers.IndexOf(ToTexels(pos));
        return buffers.Display[texel].R > 64 || buffers.Working[texel].R > 0;
    }

    public bool IsExplored(Vector3 pos) => buffers is not null && buffers.Display[buffers.IndexOf(ToTexels(pos))].G != 0;

    /// <summary>Runs a pass on this thread and shows it without a blend.</summary>
    public void RenderImmediately()
    {
        if (buffers is null) return;
        AwaitPass();
        UpdateBuffer(buffers);
        mState = State.UpdateTexture;
        UpdateTexture(buffers);
        mBlendFactor = 1f;
    }

    protected override void OnInit()
    {
        mOrigin = rootPos - new Vector3(worldSize / 2f, 0f, worldSize / 2f);
        buffers = new(textureSize);
        ClearRevealers();
        StartWorker(buffers);
    }

    protected override void OnUpdate()
    {
        if (!enableSystem || buffers is null) return;
        mBlendFactor = BlendAfter(Clock.DeltaTime);

        if (mState == State.UpdateTexture)
        {
            UpdateTexture(buffers);
        }
        else if (mState == State.Blending && Clock.Time > mNextUpdate)
        {
            mNextUpdate = Clock.Time + updateFrequency;
            RequestPass();
        }
    }

    protected override void OnQuit()
    {
        m_saveDir = null;
        StopWorker();
        buffers = null;
        mTexture?.DestroyNow();
        mTexture = null;
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Matrix = Transform.LocalToWorld;
        Gizmos.Color = Color.Yellow;
        Gizmos.DrawWireCube(Vector3.Zero, new(worldSize, 0f, worldSize));
    }

    private void UpdateTexture(FOWBuffers fog)
    {
        if (!enableRender) return;
        if (mTexture is null) mTexture = new(textureSize, textureSize) { Name = "Fog of war", Wrap = TextureWrap.Clamp };
        else if (textureBlendTime > 0f) mBlendFactor = 0f;

        mTexture.SetPixels(fog.Display);
        mTexture.Apply();
        mState = State.Blending;
    }

    private float BlendAfter(float seconds) =>
        textureBlendTime > 0f ? Maths.Clamp01(mBlendFactor + seconds / textureBlendTime) : 1f;

    private Vector2 ToTexels(Vector3 pos) => (pos - mOrigin).XZ * TexelsPerUnit;
}
