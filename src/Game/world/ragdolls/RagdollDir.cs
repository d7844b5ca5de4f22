using Engine.Assets;

/// <summary>For each of <see cref="BodyParts"/>, the velocity that each strength of hit gives it.</summary>
public sealed class RagdollDir : SettingsAsset
{
    public Power[] BodyPartInfo = [];

    [Authored]
    public sealed class Power
    {
        public Dir[] Power_Dir = [];
    }

    [Authored]
    public sealed class Dir
    {
        /// <summary>The strength, counted from 1.</summary>
        public int powerType;

        public Vector3 direction;
    }
}
