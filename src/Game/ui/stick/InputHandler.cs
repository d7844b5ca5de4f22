namespace Game;

/// <summary>The inputs of the game that a key can stand for.</summary>
public enum InputType { WEAPON_DOWN = 1, WEAPON_UP, POCKET, FOOD, PET, AUTO, SNEAK, SHOP, CRAFT, BAG, USE_DOWN, USE_UP, NONE }

/// <summary>Whether a key counts when it goes down or when it comes up.</summary>
public enum PressType { PRESSDOWN = 1, PRESSUP }

/// <summary>Holds a key map and a callback for the scripts. It reads no key itself.</summary>
public sealed class InputHandler : SingleBehavior<InputHandler>
{
    /// <summary>The authored key map.</summary>
    public InputKeyMap? keyMaps;

    /// <summary>The callback for an InputType value.</summary>
    public Action<int>? HandleInput;

    /// <summary>The one instance, or nil.</summary>
    public static InputHandler? theInstance => Instance;

    /// <summary>Whether a callback was ever stored.</summary>
    public bool inited { get; private set; }

    /// <summary>Stores the callback; nil changes nothing.</summary>
    public void Init(Action<int>? inputDelegate)
    {
        if (inputDelegate is not null) (HandleInput, inited) = (inputDelegate, true);
    }

    /// <summary>Drops the callback.</summary>
    public void Release() => HandleInput = null;
}
