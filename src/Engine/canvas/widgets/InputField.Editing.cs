/*
 * Turns keystrokes into caret moves and edits. The selection lies between anchor and caret, and is
 * empty when they are equal. Typing, pasting, cutting and deleting all end in ReplaceSelection,
 * which filters the new text through Accept and hands the whole string and the new caret to
 * SetText. Escape instead puts back the text from before the edit through Value.
 */
using System.Globalization;
using Engine.Input;

namespace Engine.Canvas;

public partial class InputField
{
    private bool isEditing;

    /// <summary>Selects its whole text.</summary>
    public void SelectAll() => (anchor, caret) = (0, text.Length);

    void IFocusHandler.OnKeystroke(Keystroke stroke)
    {
        // A stroke that carries text is typed, and its key is not looked at.
        if (stroke.Text is { } typed)
        {
            ReplaceSelection(typed);
            return;
        }

        // An arrow without Shift first drops a selection by going to its edge: with chars 2 to 4
        // selected, Left goes to 2 and Right to 4.
        bool collapses = caret != anchor && !stroke.Shift;
        switch (stroke.Key)
        {
            case Key.Left: MoveCaret(collapses ? SelectionStart : StepBack(stroke.Control), stroke.Shift); break;
            case Key.Right: MoveCaret(collapses ? SelectionEnd : StepForward(stroke.Control), stroke.Shift); break;
            case Key.Home or Key.Up: MoveCaret(0, stroke.Shift); break;
            case Key.End or Key.Down: MoveCaret(text.Length, stroke.Shift); break;
            case Key.Backspace: DeleteTowards(StepBack(stroke.Control)); break;
            case Key.Delete: DeleteTowards(StepForward(stroke.Control)); break;
            case Key.A when stroke.Control: SelectAll(); break;
            // Without a selection these do nothing, which leaves the clipboard as it was.
            case Key.C or Key.X when stroke.Control && caret != anchor:
                Clipboard.Text = text[SelectionStart..SelectionEnd];
                if (stroke.Key == Key.X) ReplaceSelection("");
                break;
            case Key.V when stroke.Control: ReplaceSelection(Clipboard.Text); break;
            case Key.Enter or Key.KeypadEnter: Focus.Current = null; break;
            case Key.Escape:
                Value = textBeforeEdit;
                // Asked after Value is set, so that focus which has gone elsewhere by then is not
                // cleared.
                if (HasFocus) Focus.Current = null;
                break;
        }
    }

    /// <summary>A text without its control characters, cut to a length but never inside a surrogate pair.</summary>
    private static string Accept(string offered, int room)
    {
        // Line feeds and tabs go too, so pasted lines are joined.
        string clean = string.Concat(offered.Where(letter => !char.IsControl(letter)));
        if (clean.Length <= room) return clean;
        // The char at room is the first one cut. If it is the second half of a pair, the first
        // half goes with it.
        return room <= 0 ? "" : clean[..(char.IsLowSurrogate(clean[room]) ? room - 1 : room)];
    }

    /// <summary>
    /// Unless it extends the selection, the anchor follows the caret, which leaves nothing
    /// selected.
    /// </summary>
    private void MoveCaret(int index, bool extend)
    {
        caret = index;
        if (!extend) anchor = index;
        blinkStart = Clock.UnscaledTime;
    }

    private void DeleteTowards(int index)
    {
        // With nothing selected, moving only the caret selects the step to delete; an existing
        // selection is deleted as it is.
        if (caret == anchor) caret = index;
        ReplaceSelection("");
    }

    private void ReplaceSelection(string offered)
    {
        string before = text[..SelectionStart], after = text[SelectionEnd..];
        // The selected text makes room for the new: with a limit of 10 and 3 of 8 chars selected,
        // 5 may come in. A limit of 0 or less means none.
        string inserted = Accept(offered, CharacterLimit > 0 ? CharacterLimit - before.Length - after.Length : int.MaxValue);
        SetText(before + inserted + after, before.Length + inserted.Length);
    }

    // A step is one character as the reader sees it, which may be several chars, or one word.
    private int StepBack(bool byWord) => byWord
        ? text.AsSpan(0, caret).TrimEnd(' ').LastIndexOf(' ') + 1
        : StringInfo.ParseCombiningCharacters(text[..caret]).LastOrDefault();

    /// <summary>
    /// By word it stops at the word's end, whereas StepBack stops at its start.
    /// </summary>
    private int StepForward(bool byWord)
    {
        if (!byWord) return caret + StringInfo.GetNextTextElementLength(text.AsSpan(caret));
        var rest = text.AsSpan(caret).TrimStart(' ');
        // In "ab cd ef" from 2, rest is "cd ef" and space is 2, so the result is 8 - 3 = 5. With
        // no further space it is the end of the text.
        return text.Length - (rest.IndexOf(' ') is >= 0 and var space ? rest.Length - space : 0);
    }
}
