using System.Globalization;
using System.Text.RegularExpressions;

namespace Lua.Modules;

/// <summary>
/// Words the argument errors of lpeg's functions as Lua's own libraries word theirs: the function is named as its caller
/// wrote the call (<c>'B'</c>, a method's <c>'match'</c>, an operator's <c>'mul'</c>), or by the module where the call gives
/// no name, as through pcall (<c>'lpeg.B'</c>); a method's receiver is not counted; a value is named by its metatable's
/// <c>__name</c> where it has one.
/// </summary>
internal sealed partial class ArgumentErrors
{
    private const string ModuleName = "lpeg";

    // Gives the name and the kind of name by which the host's function that calls it was called: level 2, above itself. A
    // script that took the debug library away gets the module's names.
    private static readonly byte[] CallNameSource = """
        local getinfo = type(debug) == "table" and debug.getinfo
        return function()
          local info = getinfo and getinfo(2, "n")
          if info then return info.name, info.namewhat end
        end
        """u8.ToArray();

    private readonly LuaFunction callName;

    public ArgumentErrors(LuaStack stack)
    {
        stack.Reserve(2);
        stack.Load(CallNameSource, "=lpeg");
        stack.Call(0, 1, traceback: false);
        callName = stack.ToFunction(-1)!;
        stack.Pop();
    }

    /// <summary>The error for an argument, as <c>bad argument #n (problem)</c>, which <see cref="Checked"/> completes.</summary>
    public static LuaException Bad(int index, string problem) => new($"bad argument #{index} ({problem})");

    /// <summary>The error for an argument that is not of the kind expected.</summary>
    public static LuaException Expected(LuaStack stack, int index, string expected) =>
        Bad(index, $"{expected} expected, got {TypeName(stack, index)}");

    /// <summary>A whole number, as Lua's own libraries check one.</summary>
    public static long Integer(LuaStack stack, int index)
    {
        try
        {
            return stack.ExpectInteger(index);
        }
        catch (LuaException)
        {
            throw NotInteger(stack, index);
        }
    }

    private static LuaException NotInteger(LuaStack stack, int index) =>
        stack.IsNumber(index) || stack.IsString(index) &&
        double.TryParse(stack.ToText(index), NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            ? Bad(index, "number has no integer representation")
            : Expected(stack, index, "number");

    /// <summary>Runs a function of the module, and completes the argument errors that it raises.</summary>
    public LuaStub Checked(string name, LuaStub stub) => stack =>
    {
        try
        {
            return stub(stack);
        }
        catch (LuaException error) when (Unnamed().Match(error.Message) is { Success: true } found)
        {
            int index = int.Parse(found.Groups[1].Value);
            throw new LuaException(Describe(stack, name, index, Reworded(stack, index, found.Groups[2].Value)));
        }
    };

    // The host's own checks say "integer expected" and name a host type; Lua's say "number expected" and use __name.
    private static string Reworded(LuaStack stack, int index, string problem)
    {
        if (Expectation().Match(problem) is not { Success: true } found) return problem;
        string expected = found.Groups[1].Value;
        if (expected == "integer") return Unnamed().Match(NotInteger(stack, index).Message).Groups[2].Value;
        return $"{expected} expected, got {TypeName(stack, index)}";
    }

    private string Describe(LuaStack stack, string registered, int index, string problem)
    {
        stack.Reserve(3);
        stack.Push(callName);
        stack.Call(0, 2, traceback: false);
        string? name = stack.ToText(-2), kind = stack.ToText(-1);
        stack.Pop(2);

        if (kind == "method" && --index == 0) return $"calling '{name}' on bad self ({problem})";
        name ??= registered.StartsWith("__", StringComparison.Ordinal) ? "?" : $"{ModuleName}.{registered}";
        return $"bad argument #{index} to '{name}' ({problem})";
    }

    /// <summary>What Lua's own libraries call a value in an error: its metatable's <c>__name</c>, or else its type.</summary>
    public static string TypeName(LuaStack stack, int index)
    {
        stack.Reserve(2);
        if (stack.GetMetatable(index))
        {
            string? name = stack.GetField(-1, "__name"u8) == LuaType.String ? stack.ToText(-1) : null;
            stack.Pop(2);
            if (name is not null) return name;
        }
        return stack.TypeOf(index) switch
        {
            LuaType.None => "no value",
            LuaType.LightUserdata => "light userdata",
            var type => type.ToString().ToLowerInvariant(),
        };
    }

    [GeneratedRegex(@"^bad argument #(\d+) \((.*)\)$", RegexOptions.Singleline)]
    private static partial Regex Unnamed();

    [GeneratedRegex(@"^([\w-]+) expected, got ")]
    private static partial Regex Expectation();
}
