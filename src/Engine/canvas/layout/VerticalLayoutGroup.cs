namespace Engine.Canvas;

/// <summary>Puts its children in a column, from the top.</summary>
public class VerticalLayoutGroup : LinearLayoutGroup
{
    protected sealed override int StackAxis => 1;
}
