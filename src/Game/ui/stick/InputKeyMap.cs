using Engine.Assets;
using Engine.Input;
using Game;

/// <summary>An authored table from keys to the game's inputs.</summary>
public sealed class InputKeyMap : SettingsAsset
{
    /// <summary>One key and what it stands for.</summary>
    [Authored]
    public sealed class keyMap
    {
        /// <summary>The key.</summary>
        public Key keyCode;

        /// <summary>The input that it stands for.</summary>
        public InputType inputType = InputType.NONE;

        /// <summary>When it counts.</summary>
        public PressType pressType = PressType.PRESSDOWN;
    }

    /// <summary>The entries.</summary>
    public keyMap[] maps = [];
}
