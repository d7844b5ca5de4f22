namespace Game.Build;

/// <summary>
/// The walls of a base: a vertex is a corner of the grid's cells, an edge a wall. It has as many rows as are used.
/// </summary>
public sealed class WallGraph(int cell, Vector2 border) : Graph<int>
{
    /// <summary>Nodes in a row: one more than the grid has columns.</summary>
    public readonly int cell = cell;

    /// <summary>The world x and z of node 0, the grid's south-west corner.</summary>
    public readonly Vector2 border = border;

    /// <summary>The world x and z of a node.</summary>
    public Vector2 GetPosIndex(int index) => border + new Vector2(index % cell, index / cell) * Const.CELL_SIZE;
}
