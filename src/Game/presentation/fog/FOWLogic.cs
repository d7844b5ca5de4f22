namespace FOW;

/// <summary>The scripts' side of the fog of war: its stages, its revealers and its overlay.</summary>
public sealed class FOWLogic : Singleton<FOWLogic>
{
    /// <summary>The name of the overlay model that entering a stage loads.</summary>
    public string mapRenderStr = "fowrender";

    private readonly List<IFOWRevealer> m_revealers = [];
    private MapFOWRender? m_mapFOWRender;

    /// <summary>The one instance.</summary>
    public static FOWLogic theInstance => Instance;

    /// <summary>Makes the folder of the explored maps. Call it before a fog system's first stage.</summary>
    public void InitSavePath() => FOWSystem.Required.InitSavePath();

    /// <summary>Loads a stage's explored map, and the overlay.</summary>
    public void EnterStage(int stageId)
    {
        FOWSystem.Required.EnterStage(stageId);
        Init();
        CreateMapRender(mapRenderStr);
    }

    /// <summary>Saves a stage's explored map, and releases the overlay and every revealer even if that fails.</summary>
    public void LeaveStage(int stageId)
    {
        try
        {
            FOWSystem.Required.LeaveStage(stageId);
        }
        finally
        {
            m_mapFOWRender?.Release();
            m_mapFOWRender = null;
            Release();
        }
    }

    /// <summary>
    /// Drops the revealers of before the stage. They go back to their pools, which frees their ids: a character that is
    /// added again reveals again.
    /// </summary>
    public void Init()
    {
        foreach (var revealer in m_revealers) Drop(revealer);
        m_revealers.Clear();
    }

    /// <summary>Releases every revealer.</summary>
    public void Release()
    {
        foreach (var revealer in m_revealers) revealer.Release();
        m_revealers.Clear();
    }

    /// <summary>Loads an overlay model over the fog's square. Gives nil when there is one already.</summary>
    public MapFOWRender? CreateMapRender(string resName)
    {
        if (m_mapFOWRender is not null) return null;
        var centre = FOWSystem.Required.rootPos;
        return m_mapFOWRender = new(resName, centre.X, centre.Z);
    }

    /// <summary>Moves the revealers on and drops those that have ended. Call it every frame, with the frame's seconds.</summary>
    public void Update(float deltaMin) => UpdateRevealers((int)(deltaMin * 1000f));

    /// <summary>Clears the fog within 5 units of a transform, for as long as that lives. A known id is ignored.</summary>
    public void AddCharactor(string charaID, Transform? trans)
    {
        if (FOWCharactorRevealer.Contains(charaID)) return;
        var revealer = FOWCharactorRevealer.Get();
        revealer.InitInfo(charaID, trans);
        Add(revealer);
    }

    /// <summary>Clears the fog within 20 units of a transform, for as long as that lives. A known id is ignored.</summary>
    public void AddStaticRevealer(string itemID, Transform? trans)
    {
        if (FOWStaticRevealer.Contains(itemID) || trans.OrNull() is null) return;
        var revealer = FOWStaticRevealer.Get();
        revealer.InitInfo(itemID, trans);
        Add(revealer);
    }

    /// <summary>Clears the fog round a point for some milliseconds.</summary>
    public void AddTempRevealer(Vector3 position, float radius, int leftMS)
    {
        if (leftMS <= 0) return;
        var revealer = FOWTempRevealer.Get();
        revealer.InitInfo(position, radius, leftMS);
        Add(revealer);
    }

    /// <summary>Loads an explored map by its file's name in the maps' folder; a name that leads out of it is an error.</summary>
    public void LoadExploredBuffer(string fileName) => FOWSystem.Required.LoadExploredBuffer(fileName);

    /// <summary>Saves the explored map under a file name in the maps' folder; a name that leads out of it is an error.</summary>
    public void SaveExploredBuffer(string fileName) => FOWSystem.Required.SaveExploredBuffer(fileName);

    private void Add(IFOWRevealer revealer)
    {
        FOWSystem.AddRevealer(revealer);
        m_revealers.Add(revealer);
    }

    private void UpdateRevealers(int deltaMS)
    {
        for (int i = m_revealers.Count - 1; i >= 0; i--)
        {
            var revealer = m_revealers[i];
            revealer.Update(deltaMS);
            if (revealer.IsValid()) continue;
            m_revealers.RemoveAt(i);
            Drop(revealer);
        }
    }

    private static void Drop(IFOWRevealer revealer)
    {
        FOWSystem.RemoveRevealer(revealer);
        revealer.Release();
    }
}
