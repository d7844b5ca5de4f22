using Engine.Assets;

namespace LevelEditor;

[Authored]
public sealed class Group
{
    public string groupName = "";
}

/// <summary>The groups and colours with which a level is edited.</summary>
public sealed class LevelSetting_SObj : SettingsAsset
{
    public List<Group> group = [];
    public Color rangeColor = new(0f, 1f, 0f, 0.5f);
    public Color patrolColor = new(1f, 1f, 1f, 0.5f);

    public void Add(Group group) => this.group.Add(group);

    public void RemoveAt(int index) => group.RemoveAt(index);

    /// <summary>Does nothing: storing the asset is the editor tool's job.</summary>
    public void Save() { }
}
