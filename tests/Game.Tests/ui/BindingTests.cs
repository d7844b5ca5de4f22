/*
 * Checks how views and their bindings live and end: a view is found through the view manager,
 * connects its handlers when it opens and loses them when it closes. The nested view writes what
 * its handlers receive into a list, which the first test compares as a whole, so order and repeats
 * count. The second test drives a single binding builder without any view.
 */
using Engine.Canvas;
using FrameWork.MVVM;

namespace Game.Tests.Ui;

public sealed class BindingTests
{
    [Fact]
    public void Bindings_connect_once_and_end_with_their_view()
    {
        using var host = new TestHost();
        var root = new SceneObject().AddComponent<FrameWork.MVVM.ViewLocator>();
        var view = SceneObject.Create<RectTransform>("Name", root.Transform).AddComponent<NameView>();
        // The view model has to be set before the view opens, because OnOpen binds to it.
        var name = view.viewModel = new();
        Assert.Null(ViewManager.Instance.FindView<NameView>());

        ViewManager.Instance.ForceGetView<NameView>("Name")!.Open();
        view.Visibility = false;
        // Opening a hidden view shows it again without binding a second time; otherwise the
        // entries in Heard would be doubled.
        view.Open();
        Assert.True(view.Visibility);
        // Once the view is registered, the name asked for no longer matters.
        Assert.Same(view, ViewManager.Instance.ForceGetView<NameView>("Elsewhere"));

        // Only real changes are reported. The first null and the second "a" equal the value
        // already held, which leaves ">a" and "a>", where null prints as nothing.
        foreach (string? value in new[] { null, "a", "a", null }) name.Value = value;
        view.Clicked.Invoke();
        view.Close();
        name.Value = "b";
        view.Clicked.Invoke();
        Assert.Equal([">a", "a>", "click"], view.Heard);
        Assert.Equal((null, null), (view.viewModel, ViewManager.Instance.FindView<NameView>()));
    }

    [Fact]
    public void A_builder_answers_whether_it_changed_anything()
    {
        UiEvent<int, int> pair = new();
        BindingBuilderWithOrlemEvent<int, int> builder = new(pair);
        int total = 0;
        builder.Handle((a, b) => total += a - b);

        // The elements are evaluated from left to right: there is nothing to undo yet, then the
        // handler is connected, then the repeat does nothing. Had it connected twice, the total
        // would be 6 instead of 5 - 2 = 3.
        Assert.Equal((false, true, false), (builder.Unbuild(), builder.Build(), builder.Build()));
        pair.Invoke(5, 2);
        builder.Unbuild();
        pair.Invoke(5, 2);
        Assert.Equal(3, total);
    }

    private sealed class NameView : UIView<BindableProperty<string>>
    {
        public UiEvent Clicked { get; } = new();

        public List<string> Heard { get; } = [];

        protected override void OnOpen()
        {
            bindingSet.Bind(viewModel!).Handle((last, now) => Heard.Add($"{last}>{now}"));
            bindingSet.Bind(Clicked).Handle(() => Heard.Add("click"));
            bindingSet.Build();
        }
    }
}
