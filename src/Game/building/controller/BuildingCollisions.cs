/*
 * Ignore(true) snapshots the collision matrix for the listed layer pairs and switches them off;
 * Ignore(false) writes the snapshot back.
 */
using Engine.Physics;

namespace Game;

/// <summary>Switches off the collisions of built pieces with movers and obstacles, and back to what they were.</summary>
internal sealed class BuildingCollisions : Singleton<BuildingCollisions>
{
    private static readonly (int Piece, int Other)[] Pairs =
    [
        .. from piece in new[] { Const.LAYER_BUILDER_WALL, Const.LAYER_BUILDER_FLOOR, Const.LAYER_BUILDER_FURNITURE }
           from other in
               new[] { Const.LAYER_MONSTER_MOVER, Const.LAYER_PLAYER_MOVER, Const.LAYER_BIG_OBSTACLE, Const.LAYER_SMALL_OBSTACLE }
           select (piece, other),
    ];

    /// <summary>
    /// Same order as Pairs; null until the first Ignore(true).
    /// </summary>
    private bool[]? collidedBefore;
    private bool isIgnoring;

    public void Ignore(bool ignore)
    {
        // A repeated Ignore(true) must not snapshot again, or it would record the pairs as already
        // off.
        if (ignore && !isIgnoring) collidedBefore = [.. Pairs.Select(pair => CollisionMatrix.Collides(pair.Piece, pair.Other))];
        isIgnoring = ignore;
        // Without a snapshot, Ignore(false) switches every pair on.
        for (int i = 0; i < Pairs.Length; i++)
            CollisionMatrix.Set(Pairs[i].Piece, Pairs[i].Other, !ignore && (collidedBefore?[i] ?? true));
    }
}
