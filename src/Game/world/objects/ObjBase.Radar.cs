namespace Game;

// An object without a minimap marker ignores all of these.
public abstract partial class ObjBase
{
    /// <summary>The minimap marker of its model, if it has one.</summary>
    protected virtual RadarController? radarMarker => null;

    /// <summary>Shows its minimap marker and sets it up.</summary>
    public virtual void InitRadar()
    {
        SetRadarVisible(true);
        radarMarker.OrNull()?.Init();
    }

    /// <summary>Puts its marker back to its fixed angle, after the object has been turned.</summary>
    public virtual void ResetRadarAngle() => radarMarker.OrNull()?.ResetFixedAngle();

    /// <summary>Changes the look of its marker.</summary>
    public virtual void ChangeRadar(RadarSpriteType radarType) => radarMarker.OrNull()?.ChangeRadar(radarType);

    /// <summary>Shows or hides its marker.</summary>
    public virtual void SetRadarVisible(bool bVisible) => radarMarker.OrNull()?.SceneObject.SetActive(bVisible);

    /// <summary>Gives its marker the look NORMAL.</summary>
    public virtual void ChangeRadar_Normal() => ChangeRadar(RadarSpriteType.NORMAL);

    /// <summary>Gives its marker the look ENEMY.</summary>
    public virtual void ChangeRadar_Enemy() => ChangeRadar(RadarSpriteType.ENEMY);

    /// <summary>Gives its marker the look DEATH.</summary>
    public virtual void ChangeRadar_Death() => ChangeRadar(RadarSpriteType.DEATH);

    /// <summary>Gives its marker the look DAMAGED.</summary>
    public virtual void ChangeRadar_Damaged() => ChangeRadar(RadarSpriteType.DAMAGED);

    /// <summary>Gives its marker the look OPENED.</summary>
    public virtual void ChangeRadar_Opened() => ChangeRadar(RadarSpriteType.OPENED);

    /// <summary>Gives its marker the look EMPTY.</summary>
    public virtual void ChangeRadar_Empty() => ChangeRadar(RadarSpriteType.EMPTY);

    /// <summary>Gives its marker the look CAMP.</summary>
    public virtual void ChangeRadar_Camp() => ChangeRadar(RadarSpriteType.CAMP);
}
