/*
 * Builds source text in which Block runs its body between braces, one level deeper, so nested
 * blocks indent themselves; Line indents only the start of its text.
 */
using System.Text;

namespace Lua.Generator;

/// <summary>Collects lines of C# and indents them.</summary>
internal sealed class CodeWriter
{
    private readonly StringBuilder text = new();
    private int depth;

    public void Line(string line) => text.Append(' ', depth * 4).Append(line).Append('\n');

    public void Block(string header, Action body)
    {
        Line(header);
        Line("{");
        depth++;
        body();
        depth--;
        Line("}");
    }

    public override string ToString() => text.ToString();
}
