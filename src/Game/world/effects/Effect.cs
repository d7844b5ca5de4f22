namespace Game;

/// <summary>A particle effect: played at a position, attached to a transform, or flown as a projectile.</summary>
public sealed class Effect(string? res, Effect.EType etype) : ObjBase
{
    /// <summary>Called once, with the effect, when its flight or its timer ends; it is cleared first.</summary>
    public Action<Effect>? onOver;

    // Effects that no script holds, by bundle path and kind, parked when they end and played again in place of new ones.
    private static readonly Dictionary<(string, EType), Stack<Effect>> spares = [];

    private ParticleCtrl? ctrl;
    private Ballistic? ballistic;
    private OnTime? onTime;

    // Made once for each effect, which a spare is played again and again.
    private Action? timeOver;

    // For a spare: where it plays next, and the handle that it keeps across plays.
    private bool isSpare;
    private (Vector3 Position, Vector3 Forward) spot;
    private (Transform? Holder, LocalPose? Pose) hanging;
    private AssetModel? spareModel;
    private Action? playSpare;

    static Effect() => Statics.OnReset(spares.Clear);

    /// <summary>The ways in which an effect is played.</summary>
    public enum EType
    {
        NONE,

        /// <summary>Flies to a point; its owner decides what follows.</summary>
        BALLISTIC,

        /// <summary>Stands in the world, and releases itself when its timer ends.</summary>
        POS,

        /// <summary>Follows a transform; its owner releases it.</summary>
        ATT,
    }

    /// <summary>O_EFFECT.</summary>
    public override ObjType objType => ObjType.O_EFFECT;

    /// <summary>Plays an effect at a point, facing along +z.</summary>
    public static void PlayEffectAtPos(string? res, float x, float y, float z) =>
        PlayAndForget(res, new(x, y, z), Vector3.Forward);

    /// <summary>Plays an effect at a point, facing a direction, as soon as it has loaded.</summary>
    public static Effect PlayAtPos(string? res, float posX, float posY, float posZ, float dirX, float dirY, float dirZ) =>
        PlayAt(res, new(posX, posY, posZ), new(dirX, dirY, dirZ));

    /// <summary>Plays an effect under a transform as soon as it has loaded. The caller releases it.</summary>
    public static Effect PlayAttach(string? res, Transform? trans, Action<Effect>? onLoaded, Action<Effect>? onOver)
    {
        var effect = new Effect(res, EType.ATT) { onOver = onOver };
        effect.Load(() =>
        {
            effect.SetParent(trans);
            onLoaded?.Invoke(effect);
            effect.Play();
        });
        return effect;
    }

    /// <summary>Loads the model and then calls back. It is neither placed nor played.</summary>
    public override void Load(Action? done) => LoadModel(AssetType.MODEL_EFFECT, res, done);

    /// <summary>Stops it, drops the end callback, and gives the model up.</summary>
    public override void Release(bool reserve = true)
    {
        ctrl.OrNull()?.Stop();
        ballistic.OrNull()?.Enabled = false;
        onTime.OrNull()?.Enabled = false;
        (ctrl, ballistic, onTime, onOver) = (null, null, null, null);
        bool playing = rootModel is not null;
        base.Release(reserve);
        if (isSpare && playing) SparesOf(res, etype).Push(this);
    }

    /// <summary>Plays the particles and restarts the timer.</summary>
    public void Play()
    {
        ctrl.OrNull()?.Play();
        onTime.OrNull()?.Play();
    }

    /// <summary>Replaces the end callback.</summary>
    public void SetOnOver(Action<Effect>? onOver) => this.onOver = onOver;

    /// <summary>Flies it straight to a point, at a speed in units per second.</summary>
    public void PlayBallistic(float tox, float toy, float toz, float speed) =>
        ballistic.OrNull()?.Play(new(tox, toy, toz), speed);

    /// <summary>Ends its flight and starts its timer.</summary>
    public void BallisticToTimed()
    {
        if (ballistic is { IsAlive: true } flight)
        {
            Translate(GetForward() * (-flight.deltaLength / 2f));
            flight.Enabled = false;
        }
        TakeTimer();
        onTime.OrNull()?.Play();
    }

    /// <summary>Hangs it on the bone that its template names, out of a table of bones by name.</summary>
    public void MountAttach(Dictionary<string, Transform>? allBones) => rootModel?.GetComponent<EffectMount>()?.Attach(allBones);

    internal static Effect PlayAt(string? res, Vector3 position, Vector3 forward)
    {
        var effect = new Effect(res, EType.POS);
        effect.Load(() =>
        {
            effect.SetPos(position);
            effect.SetForward(forward);
            effect.Play();
        });
        return effect;
    }

    /// <summary>
    /// Plays an effect at a point, for a caller that does not keep it. A spare is used again, which is the same as a new one
    /// to everyone: it has a new id.
    /// </summary>
    internal static void PlayAndForget(string? res, Vector3 position, Vector3 forward)
    {
        var effect = Spare(res, EType.POS);
        effect.spot = (position, forward);
        effect.PlaySpare();
    }

    /// <summary>
    /// Plays an effect under a transform, and when it has loaded puts it in a pose there. Only its owner holds it, who
    /// releases it; it is then used again.
    /// </summary>
    internal static Effect HangSpare(string? res, Transform? holder, LocalPose? pose, Action<Effect>? onOver)
    {
        var effect = Spare(res, EType.ATT);
        (effect.onOver, effect.hanging) = (onOver, (holder, pose));
        effect.PlaySpare();
        return effect;
    }

    private static Effect Spare(string? res, EType etype)
    {
        if (!SparesOf(res, etype).TryPop(out var effect)) return new(res, etype) { isSpare = true };
        effect.TakeNewId();
        return effect;
    }

    private static Stack<Effect> SparesOf(string? res, EType etype)
    {
        if (!spares.TryGetValue((res ?? "", etype), out var kept)) spares[(res ?? "", etype)] = kept = new();
        return kept;
    }

    private void PlaySpare()
    {
        rootModel = spareModel ??= AssetModelFactory.CreateModel(AssetType.MODEL_EFFECT, res);
        spareModel.Load(playSpare ??= OnSpareLoaded);
    }

    private void OnSpareLoaded()
    {
        Wire(spareModel!);
        if (etype == EType.ATT)
        {
            SetParent(hanging.Holder);
            if (hanging.Pose is { } pose && GetRootTrans() is { } model) pose.ApplyTo(model);
            hanging = default;
        }
        else
        {
            SetPos(spot.Position);
            SetForward(spot.Forward);
        }
        Play();
    }

    protected override void Wire(AssetModel model)
    {
        ctrl = model.GetComponent<ParticleCtrl>();
        switch (etype)
        {
            case EType.ATT:
                TakeTimer();
                break;
            case EType.POS:
                TakeTimer();
                ObjLocator.Required.AddManagedEffect(this);
                break;
            case EType.BALLISTIC:
                ballistic = model.GetComponent<Ballistic>();
                ballistic?.onMoveToEnd = OnBallisticToEnd;
                SetParent(ObjLocator.Required.effectRoot, worldPosStay: true);
                break;
        }
    }

    private void TakeTimer()
    {
        onTime ??= rootModel?.GetComponent<OnTime>();
        onTime?.onTime = timeOver ??= OnTimeOver;
    }

    private void OnBallisticToEnd() => ReportEnd();

    private void OnTimeOver()
    {
        ReportEnd();
        if (etype == EType.POS) ObjLocator.Required.RemoveManagedEffect(this);
    }

    private void ReportEnd()
    {
        var listener = onOver;
        onOver = null;
        listener?.Invoke(this);
    }
}
