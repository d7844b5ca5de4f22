namespace Game;

public static partial class LuaUtility
{
    /// <summary>The nearest point of the navigation mesh within 10 units, or else the point itself.</summary>
    public static void GetNavMeshPos(float x, float y, float z, out float ox, out float oy, out float oz) =>
        Split(Utility.OnNavMesh(new(x, y, z)), out ox, out oy, out oz);

    /// <summary>Gives a path mover the transform that it moves.</summary>
    public static void NavTransManagerInit(Component navTransManager, Transform? trans) =>
        Cast<NavTransManager>(navTransManager).Init(trans);

    /// <summary>Names the clip that plays during a trip.</summary>
    public static void NavTransMngrSetClipName(Component navTransManager, string? clipName) =>
        Cast<NavTransManager>(navTransManager).SetClipName(clipName);

    /// <summary>Shows or hides the moved model.</summary>
    public static void NavTransManagerEnableTrans(Component navTransManager, bool enabled) =>
        Cast<NavTransManager>(navTransManager).EnableTrans(enabled);

    /// <summary>Completes the trip at once.</summary>
    public static void NavTransManagerFinish(Component navTransManager) => Cast<NavTransManager>(navTransManager).ForceFinish();

    /// <summary>Starts a trip to a point; the callback gets the whole seconds left over on arrival.</summary>
    public static void NavTransManagerTrans(
        Component navTransManager, float x, float y, float z, float speed, Action<int>? completeAction)
    {
        var mover = Cast<NavTransManager>(navTransManager);
        mover.notifyMoveCompleted = completeAction;
        mover.MoveToTargetBySpeed(new(x, y, z), speed);
    }

    /// <summary>Drops the position and completion callbacks.</summary>
    public static void NavTransManagerUnBindNotify(Component navTransManager) =>
        Cast<NavTransManager>(navTransManager).UnBindNotify();

    /// <summary>Changes the speed of the trip.</summary>
    public static void NavTransManagerTransSetSpeed(Component navTransManager, float speed) =>
        Cast<NavTransManager>(navTransManager).SetSpeed(speed);

    /// <summary>The length of the path from the model to a point; 0 without one.</summary>
    public static float NavTransManagerGetLength(Component navTransManager, float x, float y, float z) =>
        Cast<NavTransManager>(navTransManager).GetPathLength(new Vector3(x, y, z));

    /// <summary>The length of the path between two transforms; 0 without one.</summary>
    public static float NavMgrGetLength(Component navTransManager, Transform from, Transform to) =>
        Cast<NavTransManager>(navTransManager).GetPathLength(from, to);

    /// <summary>Starts a trip of totalTime seconds that has already run for time.</summary>
    public static void NavTransManagerMoveToTargetByTime(
        Component navTransManager, Transform from, Transform to, float time, float totalTime) =>
        Cast<NavTransManager>(navTransManager).MoveToTargetByTime(from, to, time, totalTime);

    /// <summary>Puts the model where it would be after a time; returns whether it arrived and the whole seconds over.</summary>
    public static void NavTransManagerCalculatePath(
        Component navTransManager, Transform to, float speed, float time, out bool arrived, out int overTime) =>
        Cast<NavTransManager>(navTransManager).SetTransPos(to, speed, time, out arrived, out overTime);

    /// <summary>What is left of a time when the model arrives; -1 when it cannot in that time.</summary>
    public static float NavTransManagerArriveTime(Component navTransManager, Transform to, float time, float speed) =>
        Cast<NavTransManager>(navTransManager).GetArriveTime(to, time, speed);

    /// <summary>The seconds that the model needs to get to a transform.</summary>
    public static float NavTransManagerRemainTime(Component navTransManager, Transform to, float speed) =>
        Cast<NavTransManager>(navTransManager).GetRemainTime(to, speed);

    /// <summary>Binds the callback that gets the model's position as it moves.</summary>
    public static void NavTransManagerBindPosNotify(Component navTransManager, Action<float, float, float>? mov) =>
        Cast<NavTransManager>(navTransManager).BindMoveCallback(mov);

    /// <summary>Binds the callback for the end of the next trip.</summary>
    public static void NavTransManagerBindCompleteNotify(Component navTransManager, Action<int>? completed) =>
        Cast<NavTransManager>(navTransManager).BindOnCompleteCallBack(completed);

    /// <summary>Draws the navigation path between two transforms on a line.</summary>
    public static void LineManagerDrawLine(Component lineManager, Transform from, Transform to, int index) =>
        Cast<LineManager>(lineManager).DrawPathLine(from, to, index);

    /// <summary>Draws a straight line between two transforms.</summary>
    public static void DrawLine(Component lineManager, Transform start, Transform end, int index) =>
        Cast<LineManager>(lineManager).DrawLine(start, end, index);

    /// <summary>Shows or hides a line.</summary>
    public static void ActiveLine(Component lineManager, bool enabled, int index) =>
        Cast<LineManager>(lineManager).ActiveLine(enabled, index);
}
