using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>
/// One way to call a name that has overloads or defaults: a signature and how many of its parameters are supplied.
/// </summary>
internal sealed class CallForm(IMethodSymbol method, List<IParameterSymbol> supplied)
{
    // The positions at which another form takes a fractional number, so that this one must be given an integer.
    private readonly HashSet<int> strictIntegers = [];

    // Where another form takes a smaller record, the field that tells this one's from it, as w tells a quaternion from a vector.
    private readonly Dictionary<int, string> tellingKeys = [];

    public IMethodSymbol Method { get; } = method;

    public List<IParameterSymbol> Supplied { get; } = supplied;

    private bool TakesRest => Supplied.LastOrDefault()?.IsParams == true;

    /// <summary>The forms in the order to try them: as declared, except that the choosier come first.</summary>
    public static IEnumerable<CallForm> All(List<IMethodSymbol> overloads, Shapes shapes)
    {
        List<CallForm> forms = [];
        foreach (var overload in overloads)
        {
            var inputs = overload.Inputs();
            for (int count = inputs.Count(p => !p.IsOptional && !p.IsParams); count <= inputs.Count; count++)
                forms.Add(new(overload, inputs.GetRange(0, count)));
        }
        forms.ForEach(form => form.TellFromRivals(forms, shapes));

        return forms
            .OrderBy(form => form.TakesRest)
            .ThenBy(form => form.Supplied.Count(parameter => shapes.Of(parameter.Type).Kind == ShapeKind.Any))
            .ThenByDescending(form => form.strictIntegers.Count + form.tellingKeys.Count);
    }

    /// <param name="first">The stack index of the first argument.</param>
    public string Condition(int first, Conversions conversions)
    {
        int fixedCount = Supplied.Count - (TakesRest ? 1 : 0);
        var tests = Supplied.Take(fixedCount).Select((parameter, i) =>
            strictIntegers.Contains(i) ? $"s.IsInteger({first + i})"
            : tellingKeys.TryGetValue(i, out string? key) ? $"s.IsTableWith({first + i}, \"{key}\"u8)"
            : conversions.Test(parameter.Type, first + i));
        return string.Join(" && ", tests.Prepend($"count {(TakesRest ? ">=" : "==")} {first - 1 + fixedCount}"));
    }

    private void TellFromRivals(List<CallForm> forms, Shapes shapes)
    {
        foreach (var rival in forms.Where(form => form.Supplied.Count == Supplied.Count))
        {
            for (int i = 0; i < Supplied.Count; i++)
            {
                Shape own = shapes.Of(Supplied[i].Type), other = shapes.Of(rival.Supplied[i].Type);
                if (own.Kind == ShapeKind.Integer && other.Kind == ShapeKind.Number) strictIntegers.Add(i);
                if (other.Kind == ShapeKind.Record && own.Fields.Count > other.Fields.Count)
                    tellingKeys[i] = own.Fields.Select(field => field.Key).Except(other.Fields.Select(field => field.Key)).Last();
            }
        }
    }
}
