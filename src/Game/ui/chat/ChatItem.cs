/*
 * Fills one of two bubbles from the row's data, then sizes from the inside out: text, background,
 * and last the row's preferred height.
 */
using Engine.Canvas;
using Game.UI;

namespace Game;

/// <summary>A chat row: the other player's bubble or the player's own, as high as its message needs.</summary>
public sealed class ChatItem : SimpleListViewItem<ChatItemData>
{
    public LayoutElement rootLayout = null!;
    public RectTransform otherPart = null!, selfPart = null!;
    public Text otherName = null!, otherMessage = null!, selfName = null!, selfMessage = null!;
    public TextSizeFitter otherTextSizeFitter = null!, selfTextSizeFitter = null!;
    public SimpleEnvelopContent otherChatBgEnvelop = null!, selfChatBgEnvelop = null!;

    /// <summary>Extra height of the row.</summary>
    public float layoutOffset;

    protected override void UpdateShow()
    {
        // Without data the row keeps its previous texts and height.
        if (Data is not { } line) return;
        otherPart.SceneObject.SetActive(line.isOther);
        selfPart.SceneObject.SetActive(!line.isOther);

        var (part, name, message, fitter, envelop) = line.isOther
            ? (otherPart, otherName, otherMessage, otherTextSizeFitter, otherChatBgEnvelop)
            : (selfPart, selfName, selfMessage, selfTextSizeFitter, selfChatBgEnvelop);
        (name.Value, message.Value) = (line.name ?? "", line.message ?? "");
        fitter.SetTextSize();
        envelop.Execute();
        // Measured last, and on the shown part only, so the hidden bubble's old size cannot count;
        // a bound 80 high with a layoutOffset of 10 gives 90.
        rootLayout.PreferredHeight = ImageUtil.GetChildBound(part, 0f, 0f).Height + layoutOffset;
    }
}
