namespace Game;

public static partial class LuaUtility
{
    /// <summary>Glides a drag camera to a point.</summary>
    public static void DragCameraFocus(Component dragCameraFollow, float x, float y, float z) =>
        Cast<CameraDrag>(dragCameraFollow).Focus(x, y, z);

    /// <summary>Ends a drag camera's inertia.</summary>
    public static void StopCameraDrag(Component cameraDrag) => Cast<CameraDrag>(cameraDrag).Stop();

    /// <summary>Puts a drag camera on a point at once.</summary>
    public static void DragCameraSetPos(Component dragCameraFollow, float x, float y, float z) =>
        Cast<CameraDrag>(dragCameraFollow).SetPos(x, y, z);

    /// <summary>Puts a drag camera on a cell of a grid at once.</summary>
    public static void DragCameraFocusBuildIndex(Component dragCameraFollow, PlacementManager? placeManager, int posIndex)
    {
        if (placeManager.OrNull()?.GetIndexPos(posIndex) is { } centre)
            DragCameraSetPos(dragCameraFollow, centre.X, centre.Y, centre.Z);
    }
}
