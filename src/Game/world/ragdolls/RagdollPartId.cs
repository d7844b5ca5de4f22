using Engine.Assets;

/// <summary>For the head, the upper body and the lower body in that order, the bones that a hit there may push.</summary>
public sealed class RagdollPartId : SettingsAsset
{
    public Power[] BodyPartInfo = [];

    [Authored]
    public sealed class Power
    {
        public BodyParts[] id = [];
    }
}
