namespace Game;

/// <summary>The pool of skill areas. They are made as its children, and never destroyed.</summary>
public sealed class SkillSelectorManager : SingleBehavior<SkillSelectorManager>
{
    /// <summary>The templates: each has its shape's component and collider.</summary>
    public SceneObject? rectSelectorTemp, circleSelectorTemp;

    private readonly Pool<SkillCircleSelector> circles = new();
    private readonly Pool<SkillRectSelector> rects = new();
    private int idCount;

    public Transform Trans => Transform;

    /// <summary>How many areas are handed out.</summary>
    internal int UsedCount => circles.Used.Count + rects.Used.Count;

    /// <summary>A circle or a fan, in the shape of its last use. Nil, after an error, when the template is missing.</summary>
    public SkillCircleSelector? GetCircleSelector() => Take(circles, circleSelectorTemp);

    /// <summary>A rectangle. Nil, after an error, when the template is missing.</summary>
    public SkillRectSelector? GetRectSelector() => Take(rects, rectSelectorTemp);

    public void FinishCircelSelect(SkillCircleSelector circleSelector) => circles.PutBack(circleSelector);

    public void FinishRectSelect(SkillRectSelector rectSelector) => rects.PutBack(rectSelector);

    /// <summary>Takes every area back. Instant checks that are under way are answered with nil.</summary>
    public void Release()
    {
        circles.ReleaseAll();
        rects.ReleaseAll();
    }

    private T? Take<T>(Pool<T> pool, SceneObject? template) where T : SkillSelector
    {
        if (!pool.Spare.TryPop(out var area))
        {
            if (template.OrNull()?.GetComponent<T>() is null)
            {
                Debugger.LogError($"{Name}: the template of {typeof(T).Name} is missing or has no {typeof(T).Name}.");
                return null;
            }
            var copy = template!.Instantiate(Transform);
            copy.SetActive(true);
            area = copy.GetComponent<T>()!;
            area.Id = ++idCount;
        }
        pool.Used.Add(area);
        return area;
    }

    private sealed class Pool<T> where T : SkillSelector
    {
        // By the area itself and not by its id, which scripts may overwrite.
        public HashSet<T> Used { get; } = [];

        public Stack<T> Spare { get; } = [];

        public void PutBack(T area)
        {
            if (!Used.Remove(area)) return;
            area.Loan++;
            Spare.Push(area);
        }

        public void ReleaseAll()
        {
            foreach (var area in Used.ToArray())
            {
                area.Release();
                PutBack(area);
            }
        }
    }
}
