namespace Game;

public sealed partial class Sprite
{
    // Added to the model on first use; they stay with it in the pool.
    private Rush? rush;
    private BlowAway? blowAway;

    /// <summary>Dashes straight at a point, through walls too. False, with done called, when it is there already.</summary>
    public bool RushTo(float x, float y, float z, float speed, Action? done)
    {
        if (GetRootGameObj() is not { } model || theInfo is not { } parts) return false;
        if (rush is null)
        {
            rush = model.GetOrAddComponent<Rush>();
            rush.onPosSet = parts.OwnerPosSet;
        }
        return rush.Play(new(x, y, z), GetBodyRadius(), speed, done);
    }

    /// <summary>
    /// Call it after RushTo: the callback gets the entity type and the id of each attackable that the dash sweeps over.
    /// </summary>
    public void AttachDash(float dashRadius, Action<int, string?>? dashEnter) => rush.OrNull()?.AttachDash(dashRadius, dashEnter);

    /// <summary>Stops a dash without calling back.</summary>
    public void CancelRush() => rush.OrNull()?.Cancel();

    /// <summary>Knocks it back along a direction, in an arc or sliding. Nothing happens without a character controller.</summary>
    public void BlowAway(float dirX, float dirz, float dist, float speed, bool useBezier, Action? done)
    {
        if (GetRootGameObj() is not { } model || cct is not { } controller) return;
        if (blowAway is null)
        {
            blowAway = model.GetOrAddComponent<BlowAway>();
            (blowAway.cct, blowAway.onPosSet) = (controller, theInfo!.OwnerPosSet);
        }
        blowAway.Blow(new(dirX, 0f, dirz), dist, speed, useBezier, done);
    }

    /// <summary>
    /// A copy of the worn weapon, which the caller releases, or nil; the callback gets its Throwable, at the hand.
    /// </summary>
    public BasicModel? GetThrowWeapon(Action<Throwable?>? onLoaded)
    {
        if (Weapon is not { } weapon) return null;
        var (position, forward) = (weapon.GetPos(), weapon.GetForward());
        var copy = new BasicModel(weapon.res, AssetType.MODEL_EQUIP);
        copy.Load(() =>
        {
            copy.SetParent(ObjLocator.Required.otherRoot);
            copy.SetPos(position);
            copy.SetForward(forward);
            onLoaded?.Invoke(copy.rootModel?.GetComponent<Throwable>());
        });
        return copy;
    }

    /// <summary>Ends whatever the model would otherwise carry on with for its next owner.</summary>
    private void LeaveCombat()
    {
        CancelRush();
        blowAway.OrNull()?.Cancel();
        (rush, blowAway) = (null, null);
        ReleaseEffects();
        dismemberment?.ReleaseEffects();
        RecoverFromDeathShow();
    }
}
