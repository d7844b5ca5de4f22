namespace Engine.Canvas;

/// <summary>
/// Buttons for developer tools, which need no content: ask for one in every update and it is shown, over everything else.
/// Places are pixels from the top left.
/// </summary>
public sealed class ImmediateButtons : Component
{
    private const float StackWidth = 160f, Gap = 4f;

    private static ImmediateButtons? layer;

    private readonly List<Text> labels = [];
    private int asked, clicked = -1;
    private float stackBottom;

    private static ImmediateButtons Layer => layer = layer.OrNull() ?? Create();

    /// <summary>A button below the last such one of this frame. True in the frame of its click.</summary>
    public static bool Show(string label, float height)
    {
        float top = Layer.stackBottom + Gap;
        Layer.stackBottom = top + height;
        return Show(label, new Rect(Gap, top, StackWidth, height));
    }

    /// <summary>True in the frame of its click.</summary>
    public static bool Show(string label, Rect place) => Layer.Place(label, place);

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < labels.Count; i++) labels[i].Transform.Parent!.SceneObject.SetActive(i < asked);
        (asked, clicked, stackBottom) = (0, -1, 0f);
    }

    private static ImmediateButtons Create()
    {
        var root = SceneObject.Create<RectTransform>(nameof(ImmediateButtons));
        root.AddComponent<UiCanvas>().SortingOrder = int.MaxValue;
        return root.AddComponent<ImmediateButtons>();
    }

    private bool Place(string label, Rect place)
    {
        if (asked == labels.Count) labels.Add(AddButton(asked));
        var rect = (RectTransform)labels[asked].Transform.Parent!;
        rect.Name = labels[asked].Value = label;
        rect.AnchoredPosition = new(place.X, -place.Y);
        rect.SizeDelta = place.Size;
        return asked++ == clicked;
    }

    private Text AddButton(int index)
    {
        var button = SceneObject.Create<RectTransform>("", Transform);
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.UnitY;
        button.AddComponent<Image>().Color = new(0.15f, 0.17f, 0.22f, 0.9f);
        button.AddComponent<Button>().OnClick.AddListener(() => clicked = index);

        var label = SceneObject.Create<RectTransform>("Label", rect).AddComponent<Text>();
        label.RectTransform.Stretch();
        (label.FontSize, label.Alignment) = (14, Alignment.MiddleCenter);
        return label;
    }
}
