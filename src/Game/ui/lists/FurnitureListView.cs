namespace Game;

/// <summary>The plain list of the building menu.</summary>
public sealed class FurnitureListView : ScriptedList;
