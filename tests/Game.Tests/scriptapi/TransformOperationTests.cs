/*
 * Checks from Lua how script operations treat transforms, layers, wrong arguments and formatted
 * text. Each test makes its own objects in a fresh TestHost and hands them to the script as "...".
 * Results come back as a list of Lua values or as an error text, so the tests also fix how
 * numbers, extra results and failures cross between C# and Lua.
 */
using Game;

namespace Outpost.Tests.ScriptApi;

public sealed class TransformOperationTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Positions_go_in_as_numbers_and_come_back_as_extra_results()
    {
        var root = new SceneObject("root").Transform;
        // The parent is moved to x = 10 to tell local from world positions: the point is set to 1
        // and read back as 10 + 1 = 11.
        root.Position = new(10, 0, 0);

        // TransformGetPos stands last in the return, where Lua keeps all of its results; further
        // forward it would be cut to one.
        var results = host.RunLua("""
            local point = U.AddEmptyPoint(..., { x = 1, y = 2, z = 3 })
            U.TransformSetPosition(point, 1, 2, 4)
            return point.Name, point.Parent == ..., U.TransformGetPos(point)
            """, root);

        Assert.Equal(["empty", true, 11d, 2d, 4d], results);
    }

    [Fact]
    public void Scripts_make_objects_and_find_their_components_by_class_or_name()
    {
        host.RunLua("""
            local object = Host.Engine.Scenes.SceneObject("made")
            local injector = object:AddComponent(Host.Game.LuaInjector)
            assert(object:GetComponent("LuaInjector") == injector and injector.Transform == object.Transform)
            assert(not Host.Engine.Input.Keyboard.IsDown(Host.Engine.Input.Key.W))
            """);

        Assert.NotNull(SceneObject.Find("made")!.GetComponent<LuaInjector>());
    }

    [Fact]
    public void A_destroyed_target_is_skipped_by_some_operations_and_an_error_for_the_rest()
    {
        var gone = new SceneObject().Transform;
        // DestroyNow takes effect at once, so the script receives a reference whose object is
        // already gone.
        gone.SceneObject.DestroyNow();

        // The last call gets a plain transform, which raises a cast error while alive, so the
        // check for a destroyed target must come before the cast.
        host.RunLua("U.TransformSetPosition(..., 1, 2, 3); U.TransformSetRotation(nil, 1, 2, 3); U.TransformSetAnchor(...)",
            gone);

        // t is the destroyed transform and live a valid one; where a call takes two, the error has
        // to be raised for t in whichever place it stands.
        string[] calls =
        [
            "TransformGetPos(t)", "TransformGetDir(t)", "GetLocalEulerAngle(t)", "GetLayer(t)", "CalculateTransformDist(live, t)",
            "TransformSetPos(t, 1, 2, 3)", "TransformSetPos(live, t)", "ClonePosition(t, live)", "TransformSetLocalPos(t)",
            "SetRotation(t, 1, 2, 3, true)", "SetRotation(t, 1, 2, 3, false)", "Rotate(t, 9)", "ZRotateTo(t, 9)",
            "SetScale(t, 1, 2, 3)", "SetPosExchange(live, live, t, 0, 0)", "ComponentGameObjVisible(t, true)",
            "TransformSetLayer(t, 1)", "SetRendererLayer(t, 1)", "InjectTransChilds({}, t)", "AddEmptyPoint(t, {})",
        ];
        var live = new SceneObject().Transform;
        Assert.All(calls, call =>
            Assert.Contains("has been destroyed", host.LuaError($"local t, live = ...; U.{call}", gone, live)));
    }

    [Fact]
    public void A_layer_is_set_on_one_object_and_the_later_of_two_children_is_injected()
    {
        var root = new SceneObject { Layer = 3 }.Transform;
        SceneObject.Create<Transform>("twin", root);
        var later = SceneObject.Create<Transform>("twin", root);
        later.Layer = 4;

        // Setting the layer returns the old one, 3, and the next call reads 9. The twin still has
        // 4, which shows both that children keep their layer and that the later of two equal names
        // wins.
        Assert.Equal([3L, 9L, 4L], host.RunLua(
            "local t = {}; U.InjectTransChilds(t, ...); return U.TransformSetLayer(..., 9), U.GetLayer(...), U.GetLayer(t.twin)",
                root));
    }

    /// <summary>
    /// A trailing nil counts as an argument, so it makes the call invalid instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("U()", "Game.LuaUtility does not have a constructor!")]
    [InlineData("Host.Game.LuaInjector()", "Game.LuaInjector does not have a constructor!")]
    [InlineData("U.TransformSetPosition(..., 1, 2, 3, nil)", "invalid arguments to Game.LuaUtility.TransformSetPosition!")]
    [InlineData("U.TransformSetAnchor(..., 0, 0, 1, 1)", LuaState.FailurePrefix + "System.InvalidCastException")]
    [InlineData("U.GetStrLines(nil)", LuaState.FailurePrefix)]
    public void A_wrong_call_is_a_script_error(string call, string error) =>
        Assert.StartsWith(error, host.LuaError(call, new SceneObject().Transform));

    /// <summary>
    /// Seconds are rounded before they are split, so 59.9996 turns into 01m 00s.
    /// TimeConverMinuteToHHMM takes seconds too: 90061 = 86400 + 3600 + 60 + 1 gives 01d:01h:01m.
    /// TimeConvertSecondToHHMM drops whole days, so 90000, or 25 hours, reads 01h. A final line
    /// break counts as starting one more line, hence 3.
    /// </summary>
    [Theory]
    [InlineData("TimeConvertSecondsToHHMM(59)", "59s")]
    [InlineData("TimeConvertSecondsToHHMM(59.9996)", "01m 00s")]
    [InlineData("TimeConvertSecondsToHHMM(3600)", "01h 00m 00s")]
    [InlineData("TimeConvertSecondsToHHMM(90061)", "1d 01h 01m 01s")]
    [InlineData("TimeConverMinuteToHHMM(59)", "00h:00m")]
    [InlineData("TimeConverMinuteToHHMM(90061)", "01d:01h:01m")]
    [InlineData("TimeConvertSecondToHHMM(3725, true)", "01:02:05")]
    [InlineData("TimeConvertSecondToHHMM(90000)", "01h:00m:00s")]
    [InlineData("ConvertStrFormat('abcdef', 2, 3)", "ab\ncd")]
    [InlineData("ConvertStrFormat('abc', -1, 0)", "a\nb\nc")]
    [InlineData("ConvertStrFormat('abc', 0)", "abc")]
    [InlineData("GetStrLines('a\\nb\\n')", "3")]
    public void Times_and_texts_are_formatted(string call, string expected) =>
        Assert.Equal(expected, host.RunLua<string>("return U." + call));
}
