namespace Game;

/// <summary>Names the parts of a scene item's model. An operation whose part is left out does nothing.</summary>
public sealed class SceneItemInfo : PropInfo
{
    /// <summary>The checkee through which it is used.</summary>
    public Checkee? useable;

    /// <summary>Makes it leave every selector, and forgets the id and the owner.</summary>
    public override void Release()
    {
        useable?.Release();
        base.Release();
    }

    /// <summary>Switches the useable checkee.</summary>
    public void SetCanUse(bool b) => useable.OrNull()?.SetActive(b);
}
