using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Game;

// A load cannot be cancelled: a script that no longer wants the object releases it when it arrives.
public static partial class LuaUtility
{
    /// <summary>Loads a character; the callback gets it, perhaps inside this call.</summary>
    public static void LoadSprite(string? res, EntityType entityType, Action<Sprite>? onLoaded) =>
        ObjLocator.Required.LoadSprite(res, entityType, onLoaded);

    /// <summary>Loads a scene item; the callback gets it, perhaps inside this call.</summary>
    public static void LoadSceneItem(string? res, Action<SceneItem>? onLoaded) =>
        ObjLocator.Required.LoadSceneItem(res, onLoaded);

    /// <summary>Loads a plain model of some kind; the callback gets it, perhaps inside this call.</summary>
    public static void LoadBasicModel(string? res, AssetType modelType, Action<BasicModel>? onLoaded) =>
        ObjLocator.Required.LoadBasicModel(res, modelType, onLoaded);

    /// <summary>Loads a built piece of a layer, without placing it; the callback gets it, perhaps inside this call.</summary>
    public static void LoadFurnitureItem(string res, int layer, Action<FurnitureItem>? onLoaded) =>
        ObjLocator.Required.LoadFurnitureItem(res, layer, onLoaded);

    /// <summary>Loads an effect, which is neither placed nor played; the callback gets it.</summary>
    public static void LoadEffect(string? res, Effect.EType etype, Action<Effect>? onLoaded)
    {
        var effect = new Effect(res, etype);
        effect.Load(() => onLoaded?.Invoke(effect));
    }

    /// <summary>The height of the scene's terrain at a point.</summary>
    public static float GetTerrainHeight(float x, float z) =>
        (Terrain.Active ?? throw new InvalidOperationException("The scene has no active terrain.")).SampleHeight(new(x, 0f, z));

    /// <summary>The horizontal distance from an object's body centre to a checkee's surface.</summary>
    public static float GetReachDist(ObjBase obj, Checkee? target) => Utility.GetReachDist(obj, target);

    /// <summary>Keeps a mark under a checkee, tinted 0xRRGGBBAA (0 keeps the tint); nil hides it.</summary>
    public static void MarkFollow(BasicModel mark, Checkee? target, uint color) =>
        MarkFollowCheckee.Follow(mark.rootModel, target, color);

    /// <summary>The RobotHelp on an object, or nil.</summary>
    public static RobotHelp? GetRobotHelp(SceneObject gameObj) => Live(gameObj).GetComponent<RobotHelp>();

    /// <summary>Sets what gets the name of each world-map object that is tapped.</summary>
    public static void BindClickScene(Component? sceneItemClick, Action<string>? OnClickScene)
    {
        if (sceneItemClick is { IsAlive: true }) Cast<SceneItemClick>(sceneItemClick).onSceneClicked = OnClickScene;
    }

    /// <summary>Starts or stops reporting taps on world-map objects.</summary>
    public static void EnableSceneClick(Component? sceneItemClick, bool enable)
    {
        if (sceneItemClick is { IsAlive: true }) Cast<SceneItemClick>(sceneItemClick).EnableSceneClick(enable);
    }

    /// <summary>Plays a clip, by default the first, of an object of the scene. The speed is a factor of its duration.</summary>
    public static void BuildInPlayAnim(Component buildInItem, string? animName = null, float speed = 1f)
    {
        if (BuildInClip(buildInItem, animName) is not var (player, state)) return;
        state.Speed = 1f / speed;
        player.Play(state.Name);
    }

    /// <summary>Shows the first or the last frame of a clip, by default the first, of an object of the scene.</summary>
    public static void SetBuildInPlayAtEnd(Component buildInItem, string? animName = null, bool end = false)
    {
        if (BuildInClip(buildInItem, animName) is var (player, state)) player.ShowFrame(state.Name, end ? 1f : 0f);
    }

    /// <summary>Whether an object of the scene is playing a clip.</summary>
    public static bool BuildInItemIsPlaying(Component buildInItem) =>
        Live(buildInItem).GetComponent<AnimationPlayer>()?.IsPlaying ?? false;

    /// <summary>Moves every active rigid body of the world objects to the layer "UI", where it meets nothing.</summary>
    public static void DestroyAllRigidbody()
    {
        int layer = Layers.Find("UI");
        foreach (var body in ObjLocator.Required.GetComponentsInChildren<RigidBody>()) body.SceneObject.Layer = layer;
    }

    /// <summary>Freezes every active rigid body of the world objects.</summary>
    public static void SleepAllRigidbody()
    {
        foreach (var body in ObjLocator.Required.GetComponentsInChildren<RigidBody>())
            (body.DetectCollisions, body.IsKinematic) = (false, true);
    }

    private static (AnimationPlayer Player, ClipState State)? BuildInClip(Component item, string? name)
    {
        if (Live(item).GetComponent<AnimationPlayer>() is not { } player) return null;
        var state = string.IsNullOrEmpty(name) ? player.States.ElementAtOrDefault(0) : player[name];
        return state is null ? null : (player, state);
    }
}
