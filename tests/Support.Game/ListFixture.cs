/*
 * Builds a canvas with a scroll view, its content and one inactive row as the template, then
 * starts a list of the given count on them. The list comes back after two frames, ready for a test
 * to use.
 */
using Engine.Canvas;
using Engine.Core;
using Engine.Scenes;
using Game;

namespace Outpost.Testing;

public static class ListFixture
{
    /// <summary>A vertical recycling list in the screen's lower left corner, 500 high, of clickable cells 100 square.</summary>
    public static LoopList AddLoopList(this TestHost host, int count, int columns = 1)
    {
        var scroll = host.AddUi<ScrollView>(host.CreateCanvas(), new(0f, 0f, columns * 100f, 500f));
        var content = host.AddUi<ContentSizeFitter>(scroll.Transform, new(0f, 0f, columns * 100f, 0f),
            fitter => fitter.VerticalFit = FitMode.PreferredSize).RectTransform;
        // Pinned at the top left, so the content grows downwards when the fitter changes its
        // height.
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        (scroll.Content, scroll.Horizontal, content.AnchoredPosition) = (content, false, Vector2.Zero);
        if (columns == 1) content.SceneObject.AddComponent<VerticalLayoutGroup>();
        else content.SceneObject.AddComponent<GridLayoutGroup>(grid =>
            (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumnCount, columns));

        var row = host.AddUi<Image>(content, new(0f, 0f, 100f, 100f)).SceneObject;
        row.SetActive(false);
        row.AddComponent<ClickHandler>();
        row.AddComponent<LayoutElement>().PreferredHeight = 100f;

        var list = scroll.SceneObject.AddComponent<LoopList>(list => list.template = row.AddComponent<LuaItem>());
        // An empty handler for the cells that Init and the two steps fill; a test sets its own
        // afterwards.
        list.onSetValue = (_, _) => { };
        list.Init(count);
        host.Step(2);
        return list;
    }
}
