namespace FrameWork.BehaviorTree;

/// <summary>
/// An agent's behaviour tree. Derive it, build <see cref="root"/> in <see cref="Init"/>, register and run it, and call the static
/// <see cref="Update"/> once a frame.
/// </summary>
public abstract class BTTree : Component
{
    /// <summary>The name of the slot that <see cref="Run"/> sets to false.</summary>
    public const string RESET = "Rest";

    private static readonly List<BTTree> trees = [];

    // Replaced on each change, so that a tick may register and remove trees.
    private static BTTree[] updateOrder = [];

    private int frameCount, framePeriod = BTConfiguration.SMART_UPDATE_FRAME;

    static BTTree() => Statics.OnReset(() =>
    {
        trees.Clear();
        updateOrder = [];
    });

    /// <summary>The id of the slot <see cref="RESET"/> in the tree that was run last.</summary>
    public static int resetId { get; private set; }

    public BTDatabase database { get; private set; } = null!;

    public bool isRunning { get; private set; }

    protected BTNode? root { get; set; }

    public static void RegisterTree(BTTree tree)
    {
        if (trees.Contains(tree)) return;
        trees.Add(tree);
        updateOrder = [.. trees];
    }

    public static void RemoveTree(BTTree tree)
    {
        if (trees.Remove(tree)) updateOrder = [.. trees];
    }

    /// <summary>Updates the registered trees, in the order they were registered.</summary>
    public static void Update()
    {
        var order = updateOrder;
        foreach (var tree in order)
            if (order == updateOrder || trees.Contains(tree)) tree.DoUpdate();
    }

    public void DoUpdate()
    {
        if (!isRunning || ++frameCount < framePeriod) return;
        frameCount = 0;
        if (root?.Evaluate() == true) root.Tick();
    }

    public void Run()
    {
        resetId = database.GetDataId(RESET);
        database.SetData(resetId, false);
        root?.Activate(database);
        frameCount = 0;
        isRunning = true;
    }

    /// <summary>Also empties the blackboard.</summary>
    public void Stop()
    {
        isRunning = false;
        Reset();
        database.Clear();
        root?.Deactive();
    }

    /// <summary>Ticks only at every 30th update, as suits an agent that nobody watches.</summary>
    public void BeLazy() => (frameCount, framePeriod) = (0, BTConfiguration.LAZY_UPDATE_FRAME);

    /// <summary>Ticks at every update, as a new tree does.</summary>
    public void BeSmart() => (frameCount, framePeriod) = (0, BTConfiguration.SMART_UPDATE_FRAME);

    protected virtual void Init() => database = SceneObject.GetOrAddComponent<BTDatabase>();

    protected void Reset() => root?.Clear();

    protected override void OnWake() => Init();

    protected override void OnDestroyed()
    {
        RemoveTree(this);
        Reset();
    }
}
