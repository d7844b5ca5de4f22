using Engine.Physics;
using Engine.Rendering;
using Game.Build;

namespace Game;

/// <summary>
/// The grid of the home base, centred on its transform. Cell (x, z) has the index x + z * width; x runs east, z north.
/// </summary>
public sealed partial class PlacementManager : Component
{
    /// <summary>How far a ray from the camera looks for the grid or a piece, in world units.</summary>
    internal const float RayLength = 300f;

    private const int NoLock = -1;

    /// <summary>The template of one roof tile; the tiles are made beside it.</summary>
    public SceneObject? roofTemp;

    /// <summary>The object that the content keeps the roof tiles under.</summary>
    public Transform? roofRoot;

    /// <summary>The visible grid, if any.</summary>
    public Renderer? render;

    /// <summary>The number of columns.</summary>
    public int width;

    /// <summary>The number of rows.</summary>
    public int height;

    private Collider? cachedCollider;
    private int lockX = NoLock, lockZ = NoLock;

    /// <summary>The edges in the world: x west, y south, z east, w north.</summary>
    public Vector4 border { get; private set; }

    /// <summary>The world height of the cells.</summary>
    public float y { get; private set; }

    /// <summary>Half the columns, rounded down.</summary>
    public int halfWidth => width / 2;

    /// <summary>Half the rows, rounded down.</summary>
    public int halfHeight => height / 2;

    /// <summary>Its transform.</summary>
    public Transform CachedTrans => Transform;

    /// <summary>The column and row under a point; off the grid, those of the nearest edge cell.</summary>
    [NotBound]
    public void GetPosIndex(Vector3 pos, out int xIndex, out int zIndex)
    {
        xIndex = int.Clamp((int)((pos.X - border.X) / Const.CELL_SIZE), 0, width - 1);
        zIndex = int.Clamp((int)((pos.Z - border.Y) / Const.CELL_SIZE), 0, height - 1);
    }

    /// <summary>The cell under a point; off the grid, the nearest edge cell.</summary>
    public int GetPosIndex(Vector3 pos)
    {
        GetPosIndex(pos, out int x, out int z);
        return IndexOf(x, z);
    }

    /// <summary>The centre of a cell.</summary>
    public Vector3 GetIndexPos(int index)
    {
        GetIndex2D(index, out int x, out int z);
        return new(border.X + (x + 0.5f) * Const.CELL_SIZE, y, border.Y + (z + 0.5f) * Const.CELL_SIZE);
    }

    /// <summary>The neighbour in a direction; the cell itself at the grid's edge, or for no direction.</summary>
    public int GetNearDirIndex(int posIndex, int dir)
    {
        GetIndex2D(posIndex, out int x, out int z);
        return (FurnitureDirect)dir switch
        {
            FurnitureDirect.east when x + 1 < width => posIndex + 1,
            FurnitureDirect.sourth when z > 0 => posIndex - width,
            FurnitureDirect.west when x > 0 => posIndex - 1,
            FurnitureDirect.north when z + 1 < height => posIndex + width,
            _ => posIndex,
        };
    }

    /// <summary>The opposite direction.</summary>
    public int GetNearWallDir(int dir) => dir is 0 or 1 ? dir + 2 : dir - 2;

    /// <summary>Leaves unlocked only the cells east of column x and south of row z; -1 locks nothing on its axis.</summary>
    public void SetLockIndex(int x, int z) => (lockX, lockZ) = (x, z);

    /// <summary>Whether the player may build on a cell.</summary>
    public bool CellIsUnlock(int xIndex, int zIndex) =>
        (lockX == NoLock || xIndex > lockX) && (lockZ == NoLock || zIndex < lockZ);

    /// <summary>Whether the player may build on the cell under a point.</summary>
    public bool CellIsUnlock(Vector3 pos)
    {
        GetPosIndex(pos, out int x, out int z);
        return CellIsUnlock(x, z);
    }

    /// <summary>Whether a piece's builder collider lies strictly inside the border.</summary>
    public bool FurnitureInBorder(FurnitureItem fi) =>
        fi.TheInfo?.builderCollider?.collider?.Bounds is { } bounds
        && bounds.Min.X > border.X && bounds.Max.X < border.Z && bounds.Min.Z > border.Y && bounds.Max.Z < border.W;

    /// <summary>Shows or hides the visible grid.</summary>
    public void SetBuildActive(bool active) => render.OrNull()?.Enabled = active;

    // Also on waking, because a script that gets the grid from a scene's load callback can come before its first frame.
    protected override void OnWake() => TakePlace();

    protected override void OnFirstFrame() => TakePlace();

    protected override void OnDrawGizmos()
    {
        var half = new Vector3(halfWidth, 0f, halfHeight) * Const.CELL_SIZE;
        var corner = Transform.Position - half + Vector3.Up * 0.03f;
        Vector3 across = Vector3.Right * half.X * 2f, along = Vector3.Forward * half.Z * 2f;
        Gizmos.Color = Color.Yellow;
        Line(corner + across, along);
        Line(corner + along, across);
        for (int x = 0; x < width; x++) Line(corner + Vector3.Right * x * Const.CELL_SIZE, along);
        for (int z = 0; z < height; z++) Line(corner + Vector3.Forward * z * Const.CELL_SIZE, across);
        WallAlgorithm.Instance.DrawGizmos();

        static void Line(Vector3 from, Vector3 span) => Gizmos.DrawLine(from, from + span);
    }

    private void TakePlace()
    {
        cachedCollider = GetComponent<Collider>();
        var centre = Transform.Position;
        var half = new Vector2(halfWidth, halfHeight) * Const.CELL_SIZE;
        border = new(centre.X - half.X, centre.Z - half.Y, centre.X + half.X, centre.Z + half.Y);
        y = centre.Y;
    }

    private int IndexOf(int x, int z) => x + z * width;

    private bool IsOnGrid(int x, int z) => x >= 0 && x < width && z >= 0 && z < height;

    private void GetIndex2D(int index, out int xIndex, out int zIndex) => (zIndex, xIndex) = int.DivRem(index, width);
}
