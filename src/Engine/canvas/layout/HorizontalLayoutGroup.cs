namespace Engine.Canvas;

/// <summary>Puts its children in a row, from the left.</summary>
public class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected sealed override int StackAxis => 0;
}
