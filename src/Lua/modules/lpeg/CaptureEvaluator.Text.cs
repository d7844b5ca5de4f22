/*
 * Builds the text of substitution and format captures in one TextBuilder and pushes it as a single
 * Lua string. Append is the centre: it handles a nested capture of these two kinds by recursion
 * into the same builder, and has any other kind push its values and takes the first. All methods
 * share the cursor next, which must stand at a capture's opening mark on entry and is left behind
 * its closing mark. Only the placeholders of a format move it back, to evaluate a capture where
 * the format names it.
 */
using System.Runtime.CompilerServices;

namespace Lua.Modules;

// The captures that build a string: substitutions, and pattern / "text with %1".
internal ref partial struct CaptureEvaluator
{
    /// <summary>What %n stands for: a stretch of the subject, or else the capture that opens at a mark.</summary>
    private readonly record struct Placeholder(Range? Matched, int Mark);

    private int PushText()
    {
        using var text = new TextBuilder();
        Append(text, "capture");
        stack.Push(text.Text);
        return 1;
    }

    /// <returns>False when the capture has no value.</returns>
    private bool Append(TextBuilder text, string role)
    {
        var pattern = PatternAt(next)!;
        if (pattern.Capture is not (CaptureKind.Substitution or CaptureKind.Text)) return AppendFirstValue(text, role);
        // Nested text captures come here without passing through PushCapture, so their depth has
        // to be counted here.
        Nest();
        try
        {
            if (pattern.Capture == CaptureKind.Substitution) AppendSubstitution(text);
            else AppendFormatted(text, (string)pattern.Value!);
            return true;
        }
        finally { nesting--; }
    }

    private bool AppendFirstValue(TextBuilder text, string role)
    {
        int count = PushCapture();
        if (count == 0) return false;
        // With count values pushed, the first lies at -count; the rest are dropped unread.
        if (stack.TypeOf(-count) is not (LuaType.String or LuaType.Number))
            throw new LuaException($"invalid {role} value (a {stack.TypeName(-count)})");
        text.AddRange(stack.ToSpan(-count));
        stack.Pop(count);
        return true;
    }

    /// <summary>
    /// Copies the subject between nested captures and puts their values in place of what they
    /// matched. For "abc" with a capture over "b" that gives "X", the result is "aXc".
    /// </summary>
    private void AppendSubstitution(TextBuilder text)
    {
        int copied = marks[next++].Position;
        while (!AtClose)
        {
            int start = marks[next].Position;
            text.AddRange(subject[copied..start]);
            // Append has moved next past the capture, so marks[next - 1] is its closing mark.
            // Without a value, copying resumes at the capture's start, which keeps the matched
            // text.
            copied = Append(text, "replacement") ? marks[next - 1].Position : start;
        }
        text.AddRange(subject[copied..marks[next++].Position]);
    }

    private void AppendFormatted(TextBuilder text, string format)
    {
        if (!format.Contains('%'))
        {
            foreach (char character in format) text.Add((byte)character);
            Skip();
            return;
        }
        List<Placeholder> placeholders = [];
        CollectPlaceholders(placeholders);
        // Collecting has moved next behind the whole capture; each placeholder moves it again, so
        // it is put back at the end.
        int end = next;
        for (int i = 0; i < format.Length; i++)
        {
            // A % before a digit names a placeholder, and before any other character gives that
            // character, so %% gives %. A lone % at the end stays as it is.
            bool isEscaped = format[i] == '%' && i + 1 < format.Length;
            char character = format[isEscaped ? ++i : i];
            if (isEscaped && char.IsAsciiDigit(character)) AppendPlaceholder(text, placeholders, character - '0');
            else text.Add((byte)character);
        }
        next = end;
    }

    private void AppendPlaceholder(TextBuilder text, List<Placeholder> placeholders, int number)
    {
        if (number >= placeholders.Count) throw new LuaException($"invalid capture index ({number})");
        next = placeholders[number].Mark;
        if (placeholders[number].Matched is { } range) text.AddRange(subject[range]);
        else if (!Append(text, "capture")) throw new LuaException($"no values in capture index {number}");
    }

    // The whole match first, then each nested capture; those inside a simple capture are numbered too.
    private void CollectPlaceholders(List<Placeholder> placeholders)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        int whole = placeholders.Count, open = next++;
        // Holds the number until the closing mark is known, so that an outer capture is numbered
        // before those inside it. A format capture over 0..3 with a simple capture over 0..2 gives
        // %0 and %1 in that order.
        placeholders.Add(default);
        while (!AtClose)
        {
            if (PatternAt(next)!.Capture == CaptureKind.Simple)
            {
                CollectPlaceholders(placeholders);
                continue;
            }
            placeholders.Add(new(null, next));
            // Captures inside one that is not simple get no number.
            Skip();
        }
        placeholders[whole] = new(marks[open].Position..marks[next++].Position, open);
    }
}
