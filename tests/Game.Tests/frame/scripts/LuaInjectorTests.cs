/*
 * Tests how LuaInjector writes its records into a Lua table, where the form of the key decides the
 * place: plain, dotted path or list index.
 */
using Game;

namespace Outpost.Tests.Frame;

public sealed class LuaInjectorTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Records_are_written_in_order_by_the_form_of_their_key()
    {
        // Both "title" records write the same field, so the later one, object "3", stays. The
        // tables env and deep are created on the way, while rows is supplied by the script.
        var injector = Injector("title", "env.deep.camera", "rows#3", "title");

        var names = host.RunLua(
            "local t = { rows = {} }; (...):Inject(t); return t.title.Name, t.env.deep.camera.Name, t.rows[3].Name", injector);

        Assert.Equal(["3", "1", "2"], names);
    }

    [Fact]
    public void A_plain_key_that_cannot_be_stored_is_logged_and_a_missing_list_ends_the_call()
    {
        // The metatable refuses only 'a', whose record is logged and skipped. The missing 'rows'
        // raises an error, so c is not reached.
        const string picky =
            "t = setmetatable({}, { __newindex = function(t, k, v) assert(k ~= 'a'); rawset(t, k, v) end }); (...):Inject(t)";

        Assert.Contains("needs a table 'rows'", host.LuaError(picky, Injector("a", "b", "rows#1", "c")));

        Assert.Equal(["0 (SceneObject)"], host.TakeErrors());
        Assert.Equal(["1", null], host.RunLua("return t.b.Name, t.c"));
    }

    // The value of each record is an object named for its position.
    private static LuaInjector Injector(params string[] keys) => new SceneObject().AddComponent<LuaInjector>(injector =>
        injector.injections =
            [.. keys.Select((key, i) => new LuaInjector.Injection { key = key, value = new SceneObject($"{i}") })]);
}
