/*
 * Numbers the physics layers and derives from those numbers the bit masks, a number-to-name table
 * and a collision list for each layer. Every number serves as a bit position in the masks, a key
 * in GetAllLayerSet and a case in GetCollisionLayers, so changing one moves all three together.
 * The class holds no state and needs no order of calls. GetCollisionLayers takes a layer number,
 * never a mask, and a caller asking whether two layers collide has to look in both layers' lists.
 */
namespace Game;

/// <summary>The layers that code and content agree on. The content's layer names and collision matrix must match them.</summary>
public static class Const
{
    /// <summary>
    /// Layer numbers must stay distinct and within 0 to 31, since a shift of an int uses only the
    /// low five bits of its count: 1 &lt;&lt; 32 gives 1, the bit of layer 0. This layer lists the
    /// player's mover but not itself.
    /// </summary>
    public const int LAYER_MONSTER_MOVER = 8;
    public const int LAYER_RAGDOLL = 9;
    public const int LAYER_BUILDER_BIG_OBSTACLE = 10;
    public const int LAYER_COLLISION_PLAYER = 12;
    public const int COLLISION_MONSTER = 13;
    /// <summary>
    /// Only the checking side lists the pair: this layer names LAYER_DMGABLE, whose own lookup
    /// gives null. The use and attack checks work the same way.
    /// </summary>
    public const int LAYER_DMG_CHECK = 14;
    public const int LAYER_USEABLE = 15;
    public const int LAYER_GROUND = 16;
    public const int LAYER_BIG_OBSTACLE = 17;
    public const int LAYER_USE_CHECK = 18;
    public const int LAYER_DMGABLE = 19;
    public const int LAYER_PLAYER_MOVER = 20;
    public const int LAYER_BUILDER_FURNITURE = 21;
    public const int LAYER_BUILDER_FLOOR = 22;
    public const int LAYER_ATK_CHECK = 23;
    public const int LAYER_ATKABLE = 24;
    public const int LAYER_SCENE_RADAR = 25;
    public const int LAYER_RADAR = 26;
    /// <summary>
    /// Absent from VIEW_CHECK_LAYER_MASK, so it blocks movers and pets but not sight.
    /// </summary>
    public const int LAYER_SMALL_OBSTACLE = 27;
    public const int LAYER_BUILDER_WALL = 28;
    /// <summary>
    /// GetAllLayerSet names this layer "scene_detect", so a lookup by name needs that string.
    /// </summary>
    public const int LAYER_WORLDMAP_SCENEITEM = 29;
    public const int LAYER_BUILDER_SMALL_OBSTACLE = 30;
    /// <summary>
    /// The top bit of an int: 1 &lt;&lt; 31 is negative, so test a mask holding it with != 0, not
    /// &gt; 0.
    /// </summary>
    public const int LAYER_PET = 31;

    public const int LAYER_BUILDER_FURNITURE_COLLIDER_MASK = 1 << LAYER_BUILDER_FURNITURE;
    /// <summary>
    /// Shifts bind tighter than |, so this is bits 22 and 28, 4194304 + 268435456 = 272629760.
    /// Furniture has its own mask above.
    /// </summary>
    public const int LAYER_BUILDER_BASIC_COLLIDER_MASK = 1 << LAYER_BUILDER_FLOOR | 1 << LAYER_BUILDER_WALL;
    public const int LAYER_BIG_OBSTACLE_MASK = 1 << LAYER_BIG_OBSTACLE;
    /// <summary>
    /// Bit 10, or 1024; with bit 17, 131072, it makes up the sight mask, 132096.
    /// </summary>
    public const int LAYER_BUILDER_BIG_OBSTACLE_MASK = 1 << LAYER_BUILDER_BIG_OBSTACLE;
    public const int LAYER_ATKABLE_MASK = 1 << LAYER_ATKABLE;
    public const int LAYER_DMGABLE_MASK = 1 << LAYER_DMGABLE;
    public const int LAYER_WORLDMAP_SCENEITEM_MASK = 1 << LAYER_WORLDMAP_SCENEITEM;

    /// <summary>What stops sight, and by default a skill's reach.</summary>
    public const int VIEW_CHECK_LAYER_MASK = LAYER_BIG_OBSTACLE_MASK | LAYER_BUILDER_BIG_OBSTACLE_MASK;

    /// <summary>What stops an attack's reach.</summary>
    public const int ATK_SKILL_CHECK_LAYER_MASK = VIEW_CHECK_LAYER_MASK | LAYER_ATKABLE_MASK;

    /// <summary>The edge of a building cell, in world units.</summary>
    public const float CELL_SIZE = 2f;

    /// <summary>A new table of the named layers, by number.</summary>
    public static Dictionary<int, string> GetAllLayerSet() => new()
    {
        [LAYER_USEABLE] = "useable",
        [LAYER_COLLISION_PLAYER] = "collision_player",
        [COLLISION_MONSTER] = "collision_monster",
        [LAYER_MONSTER_MOVER] = "monster_mover",
        [LAYER_RAGDOLL] = "ragdoll",
        [LAYER_GROUND] = "ground",
        [LAYER_BIG_OBSTACLE] = "big_obstacle",
        [LAYER_USE_CHECK] = "use_check",
        [LAYER_DMGABLE] = "dmgable",
        [LAYER_BUILDER_FURNITURE] = "builder_furniture",
        [LAYER_BUILDER_FLOOR] = "builder_floor",
        [LAYER_BUILDER_BIG_OBSTACLE] = "buidler_big_obstacle",
        [LAYER_BUILDER_SMALL_OBSTACLE] = "buidler_small_obstacle",
        [LAYER_PLAYER_MOVER] = "player_mover",
        [LAYER_ATK_CHECK] = "atk_check",
        [LAYER_ATKABLE] = "atkable",
        [LAYER_SCENE_RADAR] = "scene_radar",
        [LAYER_RADAR] = "radar",
        [LAYER_SMALL_OBSTACLE] = "small_obstacle",
        [LAYER_BUILDER_WALL] = "builder_wall",
        [LAYER_DMG_CHECK] = "dmg_check",
        [LAYER_WORLDMAP_SCENEITEM] = "scene_detect",
        [LAYER_PET] = "pet",
    };

    /// <summary>
    /// A new array of the layers that a layer lists as colliding with it, or null. A pair may be listed on one side only.
    /// </summary>
    public static int[]? GetCollisionLayers(int layer) => layer switch
    {
        LAYER_MONSTER_MOVER or LAYER_PLAYER_MOVER =>
        [
            LAYER_GROUND, LAYER_PLAYER_MOVER, LAYER_BUILDER_FLOOR, LAYER_BIG_OBSTACLE, LAYER_BUILDER_SMALL_OBSTACLE,
            LAYER_BUILDER_BIG_OBSTACLE, LAYER_SMALL_OBSTACLE,
        ],
        LAYER_RAGDOLL =>
            [LAYER_GROUND, LAYER_BIG_OBSTACLE, LAYER_BUILDER_BIG_OBSTACLE, LAYER_BUILDER_SMALL_OBSTACLE, LAYER_BUILDER_FLOOR],
        LAYER_COLLISION_PLAYER => [LAYER_PLAYER_MOVER],
        COLLISION_MONSTER => [LAYER_MONSTER_MOVER],
        LAYER_DMG_CHECK => [LAYER_DMGABLE],
        LAYER_USE_CHECK => [LAYER_USEABLE],
        LAYER_BUILDER_FURNITURE or LAYER_BUILDER_FLOOR or LAYER_BUILDER_WALL =>
            [LAYER_BUILDER_FURNITURE, LAYER_BUILDER_FLOOR, LAYER_BUILDER_WALL, LAYER_BIG_OBSTACLE, LAYER_SMALL_OBSTACLE],
        LAYER_ATK_CHECK => [LAYER_ATKABLE],
        LAYER_PET =>
        [
            LAYER_GROUND, LAYER_BUILDER_FLOOR, LAYER_BIG_OBSTACLE, LAYER_BUILDER_BIG_OBSTACLE, LAYER_BUILDER_SMALL_OBSTACLE,
            LAYER_SMALL_OBSTACLE,
        ],
        _ => null,
    };
}
