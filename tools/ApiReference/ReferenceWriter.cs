/*
 * Renders a compilation's bound API as a Lua file of annotations and empty function bodies. Write
 * creates a writer for one run and appends to its text in a fixed order: the header, a block for
 * each class, then the unbound types that naming the classes' members brought up. Comments are
 * taken from the XML documentation of the C# symbols, flattened to plain text. The set of declared
 * tables lasts for the whole run, so that a namespace is not created twice.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Outpost.ApiReference;

/// <summary>Writes the bound API in the annotation form that Lua editors read.</summary>
public sealed class ReferenceWriter
{
    // The repository's longest line, in characters.
    private const int LineLength = 130;
    private readonly StringBuilder text = new();
    /// <summary>
    /// The paths below Host that already have a table, whether from a class or from a namespace.
    /// </summary>
    private readonly HashSet<string> declaredTables = [];
    private readonly Compilation compilation;
    private readonly LuaTypeNames types;

    private ReferenceWriter(Compilation compilation, Shapes shapes) => (this.compilation, types) = (compilation, new(shapes));

    public static string Write(Compilation compilation)
    {
        var api = new BoundApi(compilation);
        var writer = new ReferenceWriter(compilation, api.Shapes);
        writer.Line("""
            ---@meta
            -- Everything that scripts reach through the global Host. Generated: dotnet run --project tools/ApiReference

            ---@alias Class table|string A class of Host, or its full or short name.

            Host = {}
            """);
        // Ordinal order puts a name before the longer names that start with it. Class A is thus
        // assigned before A.B, which then finds A declared and does not replace it with an empty
        // table.
        foreach (var bound in api.Classes.OrderBy(bound => bound.Name, StringComparer.Ordinal)) writer.WriteClass(bound);
        // Must follow the classes, because spelling their members is what fills the list of
        // unbound types.
        writer.WriteUnboundTypes();
        return writer.text.ToString();
    }

    // Each class is a block of its own, as a Lua chunk can have only 200 local names.
    private void WriteClass(BoundClass bound)
    {
        // A Lua local name cannot contain a dot, so A.B is held in A_B inside its block.
        string table = bound.Name.Replace('.', '_');
        Line("");
        DeclareNamespaces(bound.Name);
        Line("do");
        Comment(bound.Type);
        if (bound.Type.TypeKind == TypeKind.Enum) WriteEnum(bound, table);
        else WriteMembers(bound, table);
        Line($"Host.{bound.Name} = {table}\nend");
        declaredTables.Add(bound.Name);
    }

    private void DeclareNamespaces(string className)
    {
        // Visits each proper prefix, the shortest first: A.B.C gives A, then A.B. The full name is
        // left to WriteClass, and a parent must exist before a field is set on it.
        for (int dot = className.IndexOf('.'); dot >= 0; dot = className.IndexOf('.', dot + 1))
        {
            if (declaredTables.Add(className[..dot])) Line($"Host.{className[..dot]} = {{}}\n");
        }
    }

    private void WriteEnum(BoundClass bound, string table)
    {
        Line($"---@enum {bound.Name}\nlocal {table} = {{");
        foreach (var value in bound.Values.Select(value => (IFieldSymbol)value.Symbol))
        {
            // A keyword cannot be a bare key in a Lua table, so end is written as ["end"].
            string key = LuaTypeNames.IsKeyword(value.Name) ? $"[\"{value.Name}\"]" : value.Name;
            Line(FormattableString.Invariant($"  {key} = {value.ConstantValue},"));
        }
        Line("}");
    }

    private void WriteMembers(BoundClass bound, string table)
    {
        Line($"---@class {bound.Name}{(bound.Base is null ? "" : ": " + bound.Base.Name)}");
        foreach (var value in bound.Values)
        {
            // A static property without a setter gets the note "(static, read-only) " before its
            // summary; an instance one that can be written gets none.
            string?[] traits = [value.Symbol.IsStatic ? "static" : null, value.CanWrite ? null : "read-only"];
            string note = traits.Any(trait => trait is not null) ? $"({string.Join(", ", traits.OfType<string>())}) " : "";
            Line($"---@field {value.Symbol.Name} {types.Of(value.Type)} {note}{Summary(value.Symbol)}");
        }
        foreach (var constructor in bound.Constructors) Line($"---@overload {types.Function(constructor, result: bound.Name)}");
        // The annotations above attach to the declaration that follows them, so the local has to
        // come directly after them.
        Line($"local {table} = {{}}\n");

        foreach (var method in bound.Methods)
        {
            foreach (var overload in method.Overloads) WriteMethod(overload, table);
        }
    }

    private void WriteMethod(IMethodSymbol method, string table)
    {
        // An accessor has no documentation of its own; its property or event does.
        Comment(method.AssociatedSymbol ?? method);
        var inputs = method.Inputs();
        foreach (var input in inputs)
        {
            string note = $"{Documented(method, "param", input.Name)} {DefaultOf(input)}".Trim();
            Line($"---@param {LuaTypeNames.NameOf(input)}{(input.IsOptional ? "?" : "")} {types.Of(input)} {note}");
        }
        string returns = Documented(method, "returns");
        // The documented return text goes to the unnamed value only, after a # so that editors do
        // not take its first word for a name. Outputs show their own names instead.
        foreach (var (type, name) in types.Results(method))
            Line($"---@return {type} {(name is "" && returns is not "" ? "# " + returns : name)}");

        string parameters = string.Join(", ", inputs.Select(LuaTypeNames.NameOf));
        // The colon form gives an instance method its implicit self, so self is not among the
        // parameters.
        Line($"function {table}{(method.IsStatic ? '.' : ':')}{method.Name}({parameters}) end\n");
    }

    /// <summary>
    /// No default and a default of null both give an empty text. Booleans have their own arm
    /// because formatting would write True rather than Lua's true. Numbers use the invariant
    /// culture, so a half is 0.5 everywhere.
    /// </summary>
    private static string DefaultOf(IParameterSymbol parameter) =>
        (parameter.HasExplicitDefaultValue ? parameter.ExplicitDefaultValue : null) switch
    {
        null => "",
        bool flag => flag ? "Default: true." : "Default: false.",
        string value => $"Default: \"{value.ReplaceLineEndings("\\n")}\".",
        var number => string.Create(CultureInfo.InvariantCulture, $"Default: {number}."),
    };

    // Naming a record's fields may bring up more types.
    private void WriteUnboundTypes()
    {
        HashSet<string> written = [];
        // Spelling a field below can add to the sorted dictionary, which would break a running
        // enumeration, so each round searches afresh from the start. That also finds a new name
        // that sorts before those written. When none is left, the default pair has a null key, the
        // pattern fails and the loop ends.
        while (types.Unbound.FirstOrDefault(type => !written.Contains(type.Key)) is { Key: { } name, Value: var shape })
        {
            written.Add(name);
            // A record is described by its fields; other types are marked as userdata.
            Line($"\n---@class {name}{(shape.Kind == ShapeKind.Record ? "" : ": userdata")}");
            foreach (var field in shape.Fields)
                Line($"---@field {field.Key}{(field.Fallback is null ? "" : "?")} {types.Of(field.Type)}");
        }
    }

    // A summary that is too long for one line goes on several, which editors join again.
    private void Comment(ISymbol symbol)
    {
        var line = new StringBuilder("---");
        foreach (string word in Summary(symbol).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 counts the space before the word. With 125 characters so far, a word of 4
            // still fits and one of 5 starts a new line. A word too long for any line is not split
            // but gets one to itself.
            if (line.Length > 3 && line.Length + 1 + word.Length > LineLength)
            {
                Line(line.ToString());
                line.Clear().Append("---");
            }
            line.Append(line.Length > 3 ? " " : "").Append(word);
        }
        // A symbol without a summary leaves just the three dashes, and nothing is written.
        if (line.Length > 3) Line(line.ToString());
    }

    private string Summary(ISymbol symbol) => Documented(symbol, "summary");

    /// <summary>The text of one element of a symbol's documentation comment, on one line; empty when there is none.</summary>
    private string Documented(ISymbol symbol, string elementName, string? name = null)
    {
        // Roslyn returns an XML comment instead of a member element when the documentation is
        // malformed, and that counts as none. OriginalDefinition leads from a constructed generic
        // to its declaration.
        if (symbol.OriginalDefinition.GetDocumentationCommentXml() is not { Length: > 0 } xml || xml.StartsWith("<!--"))
            return "";
        var comment = XElement.Parse(xml, LoadOptions.PreserveWhitespace);
        // A null name matches only elements without a name attribute, as summary and returns are;
        // for param it selects the parameter.
        if (comment.Elements(elementName).FirstOrDefault(element => (string?)element.Attribute("name") == name) is { } found)
            return Regex.Replace(string.Concat(found.Nodes().Select(PlainText)), @"\s+", " ").Trim();

        // Only inheritdoc with a cref is followed, and repeatedly if its target inherits in turn.
        return (string?)comment.Element("inheritdoc")?.Attribute("cref") is { } id
            && DocumentationCommentId.GetFirstSymbolForDeclarationId(id, compilation) is { } source
                ? Documented(source, elementName, name)
                : "";
    }

    /// <summary>
    /// An empty element, such as a see or paramref, is replaced by the last part of its first
    /// attribute: "M:A.B.Run(System.Int32)" gives Run, and "T:A.Box`1" gives Box. The cut at the
    /// parenthesis comes first, since parameter types contain dots too.
    /// </summary>
    private static string PlainText(XNode node) => node switch
    {
        XText plain => plain.Value,
        XElement { IsEmpty: true } link => link.FirstAttribute?.Value.Split('(', '`')[0].Split('.', ':')[^1] ?? "",
        XElement element => element.Value,
        _ => "",
    };

    /// <summary>
    /// Trimming the spaces lets callers end a line with an empty note.
    /// </summary>
    private void Line(string line) => text.Append(line.TrimEnd(' ')).Append('\n');
}
