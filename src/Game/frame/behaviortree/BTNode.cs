namespace FrameWork.BehaviorTree;

/// <summary>A node of a behaviour tree: it is asked whether it can run (<see cref="Evaluate"/>), then ticked.</summary>
public abstract class BTNode(BTPrecondition? precondition = null)
{
    private List<BTNode>? nodes;
    private float lastTimeEvaluated;

    public string name { get; set; } = "";

    public BTPrecondition? precondition { get; set; } = precondition;

    /// <summary>Seconds of game time that <see cref="CheckTimer"/> waits.</summary>
    public float interval { get; set; }

    public IReadOnlyList<BTNode> children => (IReadOnlyList<BTNode>?)nodes ?? [];

    /// <summary>The tree's blackboard, while the node is activated.</summary>
    public BTDatabase? database { get; private set; }

    public bool activated { get; private set; }

    public virtual void Activate(BTDatabase database)
    {
        if (activated) return;
        this.database = database;
        precondition?.Activate(database);
        foreach (var child in children) child.Activate(database);
        activated = true;
    }

    public void Deactive()
    {
        database = null;
        precondition?.Deactive();
        foreach (var child in children) child.Deactive();
        activated = false;
    }

    public bool Evaluate() => activated && (precondition?.Check() ?? true) && DoEvaluate();

    public virtual BTResult Tick() => BTResult.Ended;

    /// <summary>Abandons whatever it has under way.</summary>
    public virtual void Clear() { }

    public virtual void AddChild(BTNode? node)
    {
        if (node is not null) (nodes ??= []).Add(node);
    }

    public virtual void RemoveChild(BTNode? node) => nodes?.Remove(node!);

    /// <summary>True at most once in each <see cref="interval"/>.</summary>
    public bool CheckTimer()
    {
        if (Clock.Time - lastTimeEvaluated <= interval) return false;
        lastTimeEvaluated = Clock.Time;
        return true;
    }

    protected virtual bool DoEvaluate() => true;

    /// <returns>-1 when it is not a child.</returns>
    protected int IndexOfChild(BTNode? node) => nodes?.IndexOf(node!) ?? -1;

    protected void ClearChildren()
    {
        for (int i = 0; i < children.Count; i++) children[i].Clear();
    }
}
