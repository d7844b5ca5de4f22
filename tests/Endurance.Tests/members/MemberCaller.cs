/*
 * Sends a bound member through a Lua function that walks from Host to the class by its dotted
 * name, then constructs, calls, reads or writes.
 */
namespace Outpost.Endurance.Tests;

/// <summary>Uses a bound member as a script would.</summary>
internal sealed class MemberCaller(TestHost host)
{
    /// <summary>
    /// For an instance member the first extra argument is the owner. A call passes it on as self; a
    /// write skips it, so select takes the value from position 2.
    /// </summary>
    private readonly LuaFunction use = host.RunLua<LuaFunction>("""
        local function use(kind, class, name, is_static, ...)
          local owner = Host
          for part in class:gmatch("[^.]+") do owner = owner[part] end
          if kind == "Construct" then return owner(...) end
          if not is_static then owner = ... end
          if kind == "Call" then return owner[name](...) end
          if kind == "Get" then return owner[name] end
          owner[name] = select(is_static and 1 or 2, ...)
        end
        return function(...) return pcall(use, ...) end
        """);

    /// <returns>The results, or null after a script error.</returns>
    public object?[]? Call(BoundMember member, object?[] arguments) =>
        use.Call([$"{member.Kind}", member.ClassName, member.Info.Name, member.IsStatic, .. arguments]) is [true, .. var results]
            ? results
            : null;
}
