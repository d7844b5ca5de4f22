using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>
/// The code that tests, reads and pushes a value of each type. Composite types get a helper method, written once.
/// </summary>
internal sealed partial class Conversions(Shapes shapes)
{
    private readonly CodeWriter code = new();
    private readonly Dictionary<string, string> helperNames = [];
    private readonly Queue<Action> unwritten = new();

    public Shapes Shapes { get; } = shapes;

    /// <summary>The condition under which an argument fits a parameter of a name with overloads or defaults.</summary>
    public string Test(ITypeSymbol type, int index) => Shapes.Of(type) switch
    {
        { Kind: ShapeKind.Boolean } => $"s.IsBoolean({index})",
        { Kind: ShapeKind.Integer or ShapeKind.Number } => $"s.IsNumber({index})",
        { Kind: ShapeKind.Record } => $"s.IsTable({index})",
        { Kind: ShapeKind.Struct } => $"s.IsObject<{type.Code()}>({index})",
        { Kind: ShapeKind.Any } => "true",
        var shape => $"(s.IsNil({index}) || " + shape.Kind switch
        {
            ShapeKind.Nullable => Test(shape.Parts[0], index),
            ShapeKind.Text or ShapeKind.Bytes => $"s.IsString({index})",
            ShapeKind.Table or ShapeKind.Sequence or ShapeKind.Map => $"s.IsTable({index})",
            ShapeKind.Function => $"s.IsFunction({index})",
            ShapeKind.Class => $"s.IsTable({index}) || s.IsString({index})",
            ShapeKind.Callback => $"s.IsFunction({index}) || s.IsObject<{type.Code()}>({index})",
            _ => $"s.IsObject<{type.Code()}>({index})",
        } + ")",
    };

    /// <summary>An expression that reads the value at a stack index.</summary>
    public string Read(ITypeSymbol type, string index) => Shapes.Of(type) switch
    {
        { Kind: ShapeKind.Boolean } => $"s.ToBoolean({index})",
        { Kind: ShapeKind.Integer } => $"({type.Code()})s.ToInteger({index})",
        { Kind: ShapeKind.Number } => $"({type.Code()})s.ToNumber({index})",
        { Kind: ShapeKind.Text } => $"s.ToText({index})",
        { Kind: ShapeKind.Bytes } => $"s.ToBytes({index})",
        { Kind: ShapeKind.Any } => $"s.ToAny({index})",
        { Kind: ShapeKind.Table } => $"s.ToTable({index})",
        { Kind: ShapeKind.Function } => $"s.ToFunction({index})",
        { Kind: ShapeKind.Class } => $"s.ToType({index})",
        { Kind: ShapeKind.Struct } => $"s.ToStruct<{type.Code()}>({index})",
        { Kind: ShapeKind.Object } => $"s.ToObject<{type.Code()}>({index})",
        { Kind: ShapeKind.Nullable } shape => $"(s.IsNil({index}) ? default({type.Code()}) : {Read(shape.Parts[0], index)})",
        _ => $"{Helper("Read", type, WriteReader)}(s, {index})",
    };

    /// <summary>An expression that reads every argument from an index on, for a params parameter.</summary>
    public string ReadRest(ITypeSymbol type, int index) => $"{Helper("ReadRest", type, WriteRestReader)}(s, {index})";

    /// <summary>A statement, without its semicolon, that pushes the value of an expression.</summary>
    public string Push(ITypeSymbol type, string value) => Shapes.Of(type).Kind switch
    {
        ShapeKind.Integer => $"s.Push(unchecked((long)({value})))",
        ShapeKind.Number => $"s.Push((double)({value}))",
        ShapeKind.Text when type.IsRefLikeType => $"s.Push({value}.ToString())",
        ShapeKind.Boolean or ShapeKind.Text or ShapeKind.Bytes or ShapeKind.Table or ShapeKind.Function => $"s.Push({value})",
        ShapeKind.Any => $"s.PushAny({value})",
        ShapeKind.Callback => $"s.PushCallback({value})",
        ShapeKind.Class or ShapeKind.Struct or ShapeKind.Object => $"s.PushObject({value})",
        _ => $"{Helper("Push", type, WritePusher)}(s, {value})",
    };

    /// <summary>The class with every helper that has been asked for.</summary>
    public string WriteHelpers()
    {
        code.Block("internal static class Conversions", () =>
        {
            while (unwritten.Count > 0) unwritten.Dequeue()();
        });
        return code.ToString();
    }

    private string Helper(string verb, ITypeSymbol type, Action<string, ITypeSymbol, Shape> write)
    {
        string key = $"{verb} {type.Code()}";
        if (!helperNames.TryGetValue(key, out string? name))
        {
            helperNames[key] = name = $"{verb}{type.Name}_{helperNames.Count}";
            unwritten.Enqueue(() => write(name, type, Shapes.Of(type)));
        }
        return "Conversions." + name;
    }
}
