using Engine.Canvas;

namespace Game.SimpleEvent;

/// <summary>Lets a clip's event hide the object that it has animated.</summary>
public sealed class SimpleEvent : Component
{
    public UiEvent? callBack = new();

    public void SetGameObjectDisable()
    {
        callBack?.Invoke();
        SceneObject.SetActive(false);
    }
}
