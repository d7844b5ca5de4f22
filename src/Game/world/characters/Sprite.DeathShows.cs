namespace Game;

public sealed partial class Sprite
{
    /// <summary>The cut whose bones are pushed when the region that was hit has no cut point.</summary>
    private const int FallbackCut = 1;

    private bool isDeathShow;

    private RagdollManager? ragdoll => theInfo?.ragdollManager.OrNull();
    private Dismemberment? dismemberment => theInfo?.dismemberment.OrNull();
    private WeaponDismember[] weaponDismembers => theInfo?.weaponDismembers ?? [];

    /// <summary>Dies with a cut in a region (1 head, 2 upper, 3 lower body) and so many more, and falls towards x, z.</summary>
    public void Dismember(int boomPart, int power, int otherboomNum, float x, float y, float z)
    {
        if (!ReadyForDeathShow() || dismemberment is not { } cuts) return;
        int boomId = cuts.FindBoomPart(boomPart);
        if (boomId < 0)
        {
            Debugger.Log($"@@@@@@@Have dismember error partID:@@@@@@@@{boomPart}name:{cuts.Name}");
            boomId = FallbackCut;
        }
        else
        {
            var ids = cuts.DrawCuts(boomId, otherboomNum);
            DropWeapons();
            cuts.Dismember(ids, power);
        }
        if (ragdoll is not null) Fall(Config.Instance?.GetBodyPartId(boomId) ?? 0, power, new(x, 0f, z));
    }

    /// <summary>Dies in one piece from a hit on a region (1 head, 2 upper, 3 lower body), and falls towards x, z.</summary>
    public void Ragdoll(int boomPart, int power, float x, float y, float z)
    {
        if (!ReadyForDeathShow() || ragdoll is null) return;
        DropWeapons();
        Fall(Config.Instance?.GetRagdollPartId(boomPart) ?? 0, power, new(x, 0f, z));
    }

    /// <summary>Makes it whole again after Dismember or Ragdoll, with its animation and its controller on.</summary>
    public void RecoverFromDeathShow()
    {
        if (!isDeathShow) return;
        isDeathShow = false;
        if (theInfo is not { IsAlive: true }) return;
        if (theInfo.hideBone) ActiveBoneRoot(false);
        dismemberment?.Recover();
        ragdoll?.DisableCustomRagdoll();
        ragdoll?.RestorePose();
        foreach (var weapon in weaponDismembers) weapon.UnDo();
        animation?.Enabled = true;
        cct?.Enabled = true;
    }

    /// <returns>False when a show is on already.</returns>
    private bool ReadyForDeathShow()
    {
        if (isDeathShow) return false;
        isDeathShow = true;
        animation?.Stop();
        animation?.Enabled = false;
        cct?.Enabled = false;

        // Hidden bones cannot fall.
        if (theInfo is { hideBone: true }) ActiveBoneRoot(true);
        return true;
    }

    private void DropWeapons()
    {
        foreach (var weapon in weaponDismembers) weapon.Do();
    }

    /// <summary>Pushes a bone as hard and as high as the table says, in the direction of the hit.</summary>
    private void Fall(int bodyPart, int power, Vector3 hitDirection)
    {
        var push = Config.Instance?.GetRagdollDir(bodyPart, power) ?? Vector3.Zero;
        ragdoll!.CustomRagdoll(bodyPart, hitDirection == Vector3.Zero
            ? ragdoll.Transform.Forward
            : hitDirection.Normalized * push.Flat.Length() + Vector3.Up * push.Y);
    }

    internal void OnRagdollComplete(Vector3 rootPos) => notifyPosSet?.Invoke(rootPos.X, rootPos.Y, rootPos.Z);
}
