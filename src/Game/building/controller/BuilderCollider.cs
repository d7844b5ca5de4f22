using Engine.Physics;

namespace Game;

/// <summary>
/// The collider by which a piece is tapped, and by which the piece in hand tells the controller what it overlaps.
/// </summary>
public sealed class BuilderCollider : ObjCollider
{
    /// <summary>Whether its piece is in hand.</summary>
    public bool isBuilding { get; private set; }

    /// <summary>Makes the collider a trigger for as long as its piece is in hand.</summary>
    public void SetBuilding(bool isBuilding)
    {
        if (this.isBuilding == isBuilding) return;
        this.isBuilding = isBuilding;
        collider.OrNull()?.IsTrigger = isBuilding;
    }

    protected override void OnTriggerEnter(Collider other) => Report(other, entered: true);

    protected override void OnTriggerExit(Collider other) => Report(other, entered: false);

    private void Report(Collider other, bool entered)
    {
        if (!isBuilding || BuilderHelper.Instance is not { } builder) return;
        var theirs = other.GetComponent<BuilderCollider>();
        if (theirs?.info is FurnitureInfo piece)
        {
            if (entered) builder.AddColliderFurniture(piece);
            else builder.RemoveColliderFurniture(piece);
        }
        else if (theirs is null && other.SceneObject.Layer is not (Const.LAYER_PLAYER_MOVER or Const.LAYER_MONSTER_MOVER))
        {
            builder.ObstacleCollider += entered ? 1 : -1;
            Debugger.Log("Collider Furniture is:" + other.Name);
        }
        builder.TriggerStateChanged = true;
    }
}
