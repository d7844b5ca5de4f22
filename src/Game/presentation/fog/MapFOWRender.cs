using Game;

/// <summary>Loads the fog's overlay, and lays it over the fog's square.</summary>
public sealed class MapFOWRender
{
    private readonly float centerX;
    private readonly float centerZ;
    private BasicModel? basicModel;
    private bool isReleased;

    /// <param name="resName">A model of 50 x 50 units in its own x and y, which is seen from +z.</param>
    public MapFOWRender(string resName, float centerX, float centerZ)
    {
        (this.centerX, this.centerZ) = (centerX, centerZ);
        ObjLocator.Required.LoadBasicModel(resName, Game.AssetType.MODEL_DUMMY, OnLoaded);
    }

    /// <summary>Destroys the model: now, or when it arrives.</summary>
    public void Release()
    {
        isReleased = true;
        basicModel?.Release(reserve: false);
        basicModel = null;
    }

    private void OnLoaded(BasicModel model)
    {
        basicModel = model;
        if (isReleased || FOWSystem.Instance is not { } fog || model.GetRootTrans() is not { } root)
        {
            Release();
            return;
        }

        root.SceneObject.GetOrAddComponent<FOWRender>();
        float scale = fog.worldSize / 128f * 2.56f;
        root.Position = new(centerX, 0f, centerZ);
        root.EulerAngles = new(-90f, 180f, 0f);
        root.LocalScale = new(scale, scale, 1f);
    }
}
