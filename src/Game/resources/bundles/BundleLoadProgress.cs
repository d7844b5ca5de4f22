namespace FrameWork;

/// <summary>How far a set of bundles has loaded.</summary>
public sealed class BundleLoadProgress(List<BundleHolder>? allNeedBundles)
{
    public bool IsDone => allNeedBundles?.TrueForAll(holder => holder.IsLoaded) ?? true;

    /// <summary>The plain average, and 1 when there are none.</summary>
    public float GetLoadingProgress() =>
        allNeedBundles is [_, ..] ? allNeedBundles.Average(holder => holder.SelfLoadingProgress) : 1f;
}
