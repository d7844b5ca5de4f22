using Engine.Canvas;

namespace FrameWork;

/// <summary>An event for concrete lists to raise with a data index and its view.</summary>
public sealed class ListViewBaseEvent : UiEvent<int, ListViewItem>;
