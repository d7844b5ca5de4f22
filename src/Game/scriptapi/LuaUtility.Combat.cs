namespace Game;

public static partial class LuaUtility
{
    private static SkillSelectorManager SkillAreas => SkillSelectorManager.Instance
        ?? throw new InvalidOperationException("There is no SkillSelectorManager. Put one on the application object.");

    /// <summary>
    /// Takes a rectangular skill area from the pool, to which finishing its check returns it. Nil when the pool has no template.
    /// </summary>
    public static SkillRectSelector? GetSkillRectSelector() => SkillAreas.GetRectSelector();

    /// <summary>
    /// Takes a round skill area from the pool, to which finishing its check returns it. Nil when the pool has no template.
    /// </summary>
    public static SkillCircleSelector? GetSkillCircleSelector() => SkillAreas.GetCircleSelector();

    /// <summary>Returns every skill area to the pool; instant checks under way are answered with nil.</summary>
    public static void ReleaseSkillSelector() => SkillAreas.Release();

    /// <summary>
    /// Throws a Throwable at a point, at a speed over the ground; the callback runs when it lands or touches something.
    /// </summary>
    public static void Throw(Component comp, float x, float y, float z, float speed, Action? onDone)
    {
        var thrown = Cast<Throwable>(comp);
        thrown.onDone = onDone;
        thrown.Play(new(x, y, z), speed);
    }

    /// <summary>Ends a throw without calling back.</summary>
    public static void StopThrow(Component comp)
    {
        var thrown = Cast<Throwable>(comp);
        thrown.onDone = null;
        thrown.Done();
    }

    /// <summary>Turns the parts that a turret's RotateGoArray lists towards a point.</summary>
    public static void BunkerLookAt(Transform bunker, Vector3 targetPos) =>
        Live(bunker).GetComponent<RotateGoArray>()?.AimAt(targetPos);

    /// <summary>Binds the player volumes of an EventTriggerManager; the callbacks get the volume's id and the object's.</summary>
    public static void RegisterPlayerTriggers(
        Component? trigger, Action<int, string?>? enterCallBack, Action<int, string?>? exitCallBack)
    {
        foreach (var volume in Tested<EventTriggerManager>(trigger)?.playerTriggers ?? [])
            volume.RegisterEvent(enterCallBack, exitCallBack);
    }

    /// <summary>
    /// Binds the monster volumes of an EventTriggerManager; the callbacks get the volume's id and the object's.
    /// </summary>
    public static void RegisterMonsterTriggers(
        Component? trigger, Action<int, string?>? enterCallBack, Action<int, string?>? exitCallBack)
    {
        foreach (var volume in Tested<EventTriggerManager>(trigger)?.monsterTriggers ?? [])
            volume.RegisterEvent(enterCallBack, exitCallBack);
    }

    /// <summary>Moves a model's parent onto a place, counted from 1; false when there is no such place.</summary>
    public static bool PlaceDropItem(Component placeMngr, Transform modelRes, int posIndex) =>
        Cast<mapPlaceManager>(placeMngr).PlaceDropItem(Live(modelRes), posIndex);

    /// <summary>Hides a dropped model.</summary>
    public static void RemoveDropItem(Component placeMngr, Transform modelRes) =>
        Cast<mapPlaceManager>(placeMngr).RemoveDropItem(Live(modelRes));

    /// <summary>Shows a guide line from a transform, which it follows, to a point; the arrows run arrowHeight above it.</summary>
    public static void SetGuideArrow(
        Component? guideLine, Transform? playerTrans, float x, float y, float z, float arrowHeight = 0f)
    {
        if (guideLine is { IsAlive: true }) Cast<GuideLine>(guideLine).SetGuideLine(playerTrans, new(x, y, z), arrowHeight);
    }

    /// <summary>Hides a guide line.</summary>
    public static void CancelGuideArrow(Component? guideLine)
    {
        if (guideLine is { IsAlive: true }) Cast<GuideLine>(guideLine).EnableLine(false);
    }
}
