namespace Engine.Canvas;

/// <summary>
/// The last error of a developer's run, over everything else in the window, so that it is seen where the game is watched. It
/// stays until a click hides it or another error replaces it. <see cref="Post"/> may be called from any thread.
/// </summary>
public sealed class ErrorOverlay : Component
{
    private const int MostLines = 16, FontSize = 16, Margin = 24;

    private static string? posted;
    private static int errors;

    private Text text = null!;
    private int errorsShown;

    static ErrorOverlay() => Statics.OnReset(() => (posted, errors) = (null, 0));

    /// <summary>Makes the overlay, which outlives the scenes, hidden until the first error.</summary>
    public static void Open()
    {
        var root = SceneObject.Create<RectTransform>(nameof(ErrorOverlay));
        root.AddComponent<UiCanvas>().SortingOrder = int.MaxValue;
        root.AddComponent<ErrorOverlay>().Build();
        root.KeepAcrossScenes();
    }

    /// <summary>Shows an error's text, as many of its first lines as fit, in the next frame of an open overlay.</summary>
    public static void Post(string error)
    {
        Interlocked.Increment(ref errors);
        Volatile.Write(ref posted, error);
    }

    protected override void OnLateUpdate()
    {
        int count = Volatile.Read(ref errors);
        if (count == errorsShown || Volatile.Read(ref posted) is not { } error) return;
        errorsShown = count;
        string[] lines = error.ReplaceLineEndings("\n").Replace("\t", "    ").Split('\n');
        string more = count > 1 ? $"\n({count} errors so far; the terminal and Log/log have each. Click to hide.)" : "\n(Click to hide.)";
        text.Value = string.Join('\n', lines.Take(MostLines)) + (lines.Length > MostLines ? "\n..." : "") + more;
        var panel = (RectTransform)text.Transform.Parent!;
        panel.SizeDelta = new(0, (int.Min(lines.Length, MostLines + 1) + 2) * FontSize * 1.3f + Margin);
        panel.SceneObject.SetActive(true);
    }

    private void Build()
    {
        var panel = SceneObject.Create<RectTransform>("Panel", Transform);
        var rect = (RectTransform)panel.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
        panel.AddComponent<Image>().Color = new(0.35f, 0.04f, 0.04f, 0.88f);
        panel.AddComponent<Button>().OnClick.AddListener(() => panel.SetActive(false));

        text = SceneObject.Create<RectTransform>("Text", rect).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new(-Margin, -Margin);
        (text.FontSize, text.Alignment, text.RichText) = (FontSize, Alignment.UpperLeft, false);
        panel.SetActive(false);
    }
}
