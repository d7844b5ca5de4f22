using Engine.Assets;

/// <summary>For each cut point, the bones that a cut there may push.</summary>
public sealed class RagdollBodypartInfo : SettingsAsset
{
    public bodyInfo[] bodyPartInfos = [];

    [Authored]
    public sealed class bodyInfo
    {
        public BodyParts[] bodypart = [];
    }
}
