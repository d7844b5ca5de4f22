/// <summary>A monster of a stage, for an editor's own use; the file has no table of these.</summary>
public sealed class StageMonsterCfg(int stageID, int name, int monsterTemplet)
{
    public int stageID { get; set; } = stageID;
    public int name { get; set; } = name;
    public int monsterTemplet { get; set; } = monsterTemplet;
}
