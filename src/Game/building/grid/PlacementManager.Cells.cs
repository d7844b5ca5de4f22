namespace Game;

public sealed partial class PlacementManager
{
    private readonly Dictionary<int, Cell> cells = [];

    // Where each piece stood when it was recorded. Its own cell and facing change with every step of a move.
    private readonly Dictionary<FurnitureItem, (Cell Cell, FurnitureDirect Side)> records = [];

    /// <summary>What stands on one cell. It is made for the first piece, and stays when the last has gone.</summary>
    public sealed class Cell(int index)
    {
        public readonly int index = index;

        /// <summary>In the order in which they were recorded.</summary>
        public readonly List<FurnitureItem> furnitures = [];

        /// <summary>The grade of its floor; 0 without one.</summary>
        public int FloorLayer => furnitures.Find(piece => piece.IsFloor)?.Layer ?? 0;

        public int FurnitureCount => furnitures.Count;

        /// <summary>Whether it holds a piece of any kind.</summary>
        public bool HasFurniture => furnitures.Count > 0;

        /// <summary>Whether it holds a piece of the furniture kind.</summary>
        public bool HasBench => furnitures.Exists(piece => piece.IsFurniture);

        public bool HaveDirWall(FurnitureDirect dir) => furnitures.Exists(piece => piece.IsWall && piece.Direction == (int)dir);

        public List<FurnitureDirect> GetEmptyWallDirs() => [.. Sides.Where(side => !HaveDirWall(side))];
    }

    /// <summary>The record of the cell that <see cref="GetNearDirIndex"/> gives, if it has one.</summary>
    [NotBound]
    public Cell? GetNearDirCell(int posIndex, int dir) => CellAt(GetNearDirIndex(posIndex, dir));

    /// <summary>The grade of a cell's floor; 0 without one.</summary>
    public int CellFloorLayer(int posIndex) => CellAt(posIndex)?.FloorLayer ?? 0;

    /// <summary>The grade of the floor under a point; 0 without one.</summary>
    public int GetCellLayer(Vector3 pos) => CellFloorLayer(GetPosIndex(pos));

    /// <summary>How many pieces of any kind a cell holds.</summary>
    public int GetCellFurnitureNum(int posIndex) => CellAt(posIndex)?.FurnitureCount ?? 0;

    /// <summary>
    /// Records a piece on its cell, in place of any earlier record of it. A standing wall joins the wall graph.
    /// </summary>
    public void PlaceItem(FurnitureItem fi)
    {
        RemovePlaceItem(fi);
        if (!cells.TryGetValue(fi.PosIndex, out var cell)) cells[fi.PosIndex] = cell = new Cell(fi.PosIndex);
        Record(fi, cell);
        if (fi is { IsWall: true, IsDestroy: false }) AddGraphEdge(fi);
    }

    /// <summary>Takes a piece off the cell that it was recorded on, and a wall out of the wall graph.</summary>
    public void RemovePlaceItem(FurnitureItem fi)
    {
        if (!records.TryGetValue(fi, out var record)) return;
        if (fi.IsWall) RemoveGraphEdge(fi);
        record.Cell.furnitures.Remove(fi);
        records.Remove(fi);
    }

    /// <summary>Records a piece on the cell of another, in its place.</summary>
    public void ReplacePlaceItem(FurnitureItem orign, FurnitureItem target)
    {
        if (CellAt(orign.PosIndex) is not { } cell) return;
        RemovePlaceItem(orign);
        RemovePlaceItem(target);
        Record(target, cell);
        if (target.IsWall) AddGraphEdge(target);
    }

    private void Record(FurnitureItem piece, Cell cell)
    {
        cell.furnitures.Add(piece);
        records[piece] = (cell, (FurnitureDirect)piece.Direction);
    }

    private Cell? CellAt(int index) => cells.GetValueOrDefault(index);

    private bool CellHaveFurniture(int xIndex, int zIndex) => CellAt(IndexOf(xIndex, zIndex)) is { HasFurniture: true };

    private bool CellHaveDirWall(int index, FurnitureDirect dir) => CellAt(index)?.HaveDirWall(dir) ?? false;

    /// <summary>Null for a cell without a floor, which has no place for walls.</summary>
    private List<FurnitureDirect>? GetCellEmptyWallDir(int posIndex) =>
        CellAt(posIndex) is { FloorLayer: > 0 } cell ? cell.GetEmptyWallDirs() : null;
}
