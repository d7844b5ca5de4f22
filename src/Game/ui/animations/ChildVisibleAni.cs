/*
 * Steps through the children captured on the first enable, one step per duration, with one extra
 * step that hides them all.
 */
namespace Game;

/// <summary>Shows its children one after the other, hides them all, and starts again.</summary>
public sealed class ChildVisibleAni : Component
{
    /// <summary>Seconds per step.</summary>
    public float duration = 1f;

    private SceneObject[]? array;
    private float playTime;
    private int idx;

    protected override void OnEnabled()
    {
        // Starting past the end with a full timer makes the first update hide the children; three
        // children then give a cycle of four steps.
        array ??= Array.ConvertAll(Transform.Children.ToArray(), child => child.SceneObject);
        (idx, playTime) = (array.Length, duration);
    }

    protected override void OnUpdate()
    {
        if (array is null or [] || (playTime += Clock.DeltaTime) < duration) return;
        // Keeps the remainder, so that late frames do not make the steps drift.
        playTime -= duration;
        if (idx < array.Length)
        {
            array[idx++].OrNull()?.SetActive(true);
            return;
        }
        foreach (var child in array) child.OrNull()?.SetActive(false);
        idx = 0;
    }
}
