namespace Engine.Canvas;

/// <summary>Shows one of several options, and opens a list of them over everything else on its canvas.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Shows the chosen option.</summary>
    public Text? Caption;

    /// <summary>
    /// An inactive child, placed below the dropdown with its pivot at the top, that is copied for each opening.
    /// </summary>
    public RectTransform? List;

    /// <summary>The one row in the list, with a text, that is copied for each option. Its parent lays the rows out.</summary>
    public Toggle? Item;

    /// <summary>Raised with the index of the new option, whoever chose it.</summary>
    public UiEvent<int> OnValueChanged = new();

    private int chosen;

    // Covers the canvas, holds the open list, and closes it when clicked.
    private SceneObject? cover;

    /// <summary>Assign a list again after changing it, so that the caption follows.</summary>
    [Authored]
    public List<string> Options
    {
        get;
        set
        {
            field = value;
            if (IsAwake) ShowCaption();
        }
    } = [];

    /// <summary>The index of the chosen option, held to those there are.</summary>
    [Authored]
    public int Value
    {
        get => Limit(chosen);
        set
        {
            int old = Value;
            chosen = IsAwake ? Limit(value) : value;
            if (!IsAwake || chosen == old) return;
            ShowCaption();
            OnValueChanged.Invoke(chosen);
        }
    }

    public bool IsOpen => cover is { IsAlive: true };

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Open();
    }

    public void Open()
    {
        if (IsOpen || GetComponentInParent<UiCanvas>()?.RootCanvas is not { } canvas) return;
        if (List is not { IsAlive: true } || Item is not { IsAlive: true } || !Item.Transform.IsChildOf(List))
        {
            EngineLog.Error($"{this} cannot open: it needs a List, and an Item inside that list.");
            return;
        }

        var list = (RectTransform)List.SceneObject.Instantiate(List.Parent).Transform;
        list.SceneObject.SetActive(true);
        var rows = AddRows(list.GetComponentInChildren<Toggle>(includeInactive: true)!);
        var size = list.Rect.Size;
        cover = CreateCover(canvas);
        list.SetParent(cover.Transform);
        var position = list.Position;
        list.SetFixedSize(size with { Y = float.Min(size.Y, rows.Rect.Height + RoomAround(rows, list)) });
        list.Position = position;
        KeepOnCanvas(list, canvas.RectTransform);
        list.GetComponent<ScrollView>()?.VerticalNormalizedPosition = 1f - Value / float.Max(Options.Count - 1, 1f);
    }

    public void Close()
    {
        cover.OrNull()?.SetActive(false);
        cover?.Destroy();
        cover = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowCaption();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private static float RoomAround(RectTransform rows, RectTransform list) =>
        rows != list && rows.Parent is RectTransform viewport ? list.Rect.Height - viewport.Rect.Height : 0f;

    private int Limit(int index) => int.Clamp(index, 0, int.Max(Options.Count - 1, 0));

    private void ShowCaption() => Caption.OrNull()?.Value = Options.Count > 0 ? Options[Value] : "";

    /// <returns>The parent of the rows, laid out.</returns>
    private RectTransform AddRows(Toggle pattern)
    {
        var rows = (RectTransform)pattern.Transform.Parent!;
        foreach (var (index, option) in Options.Index())
        {
            var row = pattern.SceneObject.Instantiate(rows).GetComponent<Toggle>()!;
            row.Name = option;
            row.GetComponentInChildren<Text>()?.Value = option;
            row.IsOn = index == Value;
            row.OnValueChanged.AddListener(_ => Choose(index));
        }
        pattern.SceneObject.DestroyNow();
        Layout.RebuildNow(rows);
        return rows;
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private SceneObject CreateCover(UiCanvas canvas)
    {
        var created = SceneObject.Create<RectTransform>("Dropdown list", canvas.Transform);
        var image = created.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RectTransform.Stretch();
        created.AddComponent<Button>().OnClick.AddListener(Close);
        return created;
    }

    // A list that would run off the bottom opens upwards instead.
    private void KeepOnCanvas(RectTransform list, RectTransform canvas)
    {
        Rect box = list.RectIn(canvas), own = RectTransform.RectIn(canvas);
        if (box.Y >= canvas.Rect.Y) return;
        float bottom = float.Min(own.YMax + (own.Y - box.YMax), canvas.Rect.YMax - box.Height);
        list.AnchoredPosition += new Vector2(0f, bottom - box.Y);
    }
}
