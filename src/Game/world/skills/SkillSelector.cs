using System.Collections;
using Engine.Physics;

namespace Game;

/// <summary>The area that a skill covers. It collects the checkees that enter it and are not behind a big obstacle.</summary>
public abstract class SkillSelector : Component
{
    private const int InstantSteps = 2;
    // The steps that the counting routine waits for another check before it ends.
    private const int IdleSteps = 60;

    private readonly List<Checkee> targets = [];
    private LuaTable? result;
    private Action<LuaTable?>? onFinished;
    private Action<int, string?>? onCheckeeEnter;
    private bool isInstSelect;
    // One routine counts the steps of check after check, so that a check makes none of its own.
    private Routine? counting;
    private int stepsLeft;

    /// <summary>Its number in the pool.</summary>
    public int Id { get; set; }

    /// <summary>Its transform.</summary>
    public Transform Trans => Transform;

    /// <summary>Its scene object.</summary>
    public SceneObject Go => SceneObject;

    /// <summary>Its volume, which is a trigger while a check runs.</summary>
    public abstract Collider selectCollider { get; }

    /// <summary>Changes each time that it goes back to the pool.</summary>
    internal int Loan { get; set; }

    /// <summary>Opens the area until FinishCheck; the callback gets the entity type and the id of each that enters.</summary>
    public void StartCheck(bool isAtk, Vector3 pos, Action<int, string?>? onCheckeeEnter)
    {
        (isInstSelect, this.onCheckeeEnter) = (false, onCheckeeEnter);
        SetLayer(isAtk);
        StartCheck(pos);
    }

    /// <summary>
    /// Opens the area for two physics steps, then hands the callback the table, filled with entity types by id.
    /// </summary>
    public void StartCheck(bool isAtk, float x, float y, float z, LuaTable? result, Action<LuaTable?>? cb)
    {
        (isInstSelect, this.result, onFinished, onCheckeeEnter) = (true, result, cb, null);
        SetLayer(isAtk);
        StartCheck(new(x, y, z));
    }

    /// <summary>Closes the area, delivers an instant check's result and gives the area back to the pool.</summary>
    public virtual void FinishCheck()
    {
        Close();
        if (!isInstSelect)
        {
            onCheckeeEnter = null;
            return;
        }
        foreach (var target in targets)
            if (target.IsAlive && target.IsValid() && target.GetId() is { } id) result?.Set(id, (int)target.GetEntityType());
        Answer(result);
    }

    /// <summary>Closes the area; an instant check that is under way is answered with nil.</summary>
    public void Release()
    {
        Close();
        Answer(null);
    }

    /// <summary>Whether a checkee that touches the volume lies within the shape.</summary>
    protected virtual bool IsCheckeeSelectable(Checkee checkee) => true;

    /// <summary>Whether the way from the centre to a checkee is clear, at the checkee's height.</summary>
    protected virtual bool IsCheckeeReachable(Checkee checkee)
    {
        var target = checkee.Transform.Position;
        var way = (target - Transform.Position).Flat;
        return !PhysicsQueries.Raycast(new(target - way, way), out _, way.Length(), Const.VIEW_CHECK_LAYER_MASK);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A closed area is solid, and still hears of the triggers that touch it.
        if (!selectCollider.IsTrigger || !other.TryGetComponent(out Checkee? checkee) || !checkee.IsValid()) return;
        if (!IsCheckeeSelectable(checkee) || !IsCheckeeReachable(checkee)) return;
        onCheckeeEnter?.Invoke((int)checkee.GetEntityType(), checkee.GetId());
        if (isInstSelect) targets.Add(checkee);
    }

    private protected void SetDir(Vector3 dir) => Transform.Forward = dir;

    private void SetLayer(bool isAtk) => SceneObject.Layer = isAtk ? Const.LAYER_ATK_CHECK : Const.LAYER_DMG_CHECK;

    private void StartCheck(Vector3 pos)
    {
        Close();
        Transform.Position = pos;
        selectCollider.IsTrigger = true;
        targets.Clear();
        if (!isInstSelect) return;
        stepsLeft = InstantSteps;
        if (counting is not { IsDone: false }) counting = StartRoutine(CountSteps());
    }

    // A routine resumes after the step's entries have been delivered; the step hook would come before them.
    private IEnumerator CountSteps()
    {
        for (int idle = 0; idle < IdleSteps;)
        {
            yield return Wait.PhysicsStep;
            if (stepsLeft == 0) idle++;
            else if (--stepsLeft == 0)
            {
                idle = 0;
                FinishCheck();
            }
        }
    }

    private void Close()
    {
        selectCollider.IsTrigger = false;
        stepsLeft = 0;
    }

    private void Answer(LuaTable? table)
    {
        var finished = onFinished;
        (onFinished, result) = (null, null);
        targets.Clear();
        finished?.Invoke(table);
    }
}
