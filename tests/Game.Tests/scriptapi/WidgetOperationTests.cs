/*
 * Checks the U functions that set up text, layout, toggle and list widgets, mostly at the edges of
 * their input. Each test adds widgets through the helper at the end, passes them to a Lua snippet
 * and compares the state of the widget, a value returned by Lua or the errors raised and logged.
 */
using Engine.Canvas;

namespace Game.Tests.ScriptApi;

public sealed class WidgetOperationTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Appending_starts_afresh_beyond_ten_thousand_characters()
    {
        var text = Add<Text>();
        // The text holds exactly 10000 characters when y is appended, which is still within the
        // limit, so it grows to 10001. The false keeps y on the same line.
        host.RunLua("local t = ...; U.TextSetTxt(t, ('x'):rep(10000)); U.TextAddTxt(t, 'y', false)", text);
        Assert.Equal(10001, text.Value.Length);
        // Now the text is beyond the limit, so the append replaces it with an ellipsis, and z
        // follows on a new line because no third argument forbids it.
        host.RunLua("U.TextAddTxt(..., 'z')", text);
        Assert.Equal("...\nz", text.Value);
    }

    [Fact]
    public void Layout_values_out_of_range_keep_what_is_there()
    {
        var (grid, fitter) = (Add<GridLayoutGroup>(), Add<ContentSizeFitter>());
        // Each value is judged on its own: width 0 and spacing -1 are refused while 80 and 10
        // beside them are taken. Likewise the fitter keeps its horizontal mode on 3 but takes 1
        // for the vertical one.
        host.RunLua("""
            local grid, fitter = ...
            U.SetLayoutCell(grid, 0, 80, -1, 10)
            U.SetGridChildAlignment(grid, 6)
            U.SetContentSizeFitterMode(fitter, 3, 1)
            """, grid, fitter);
        Assert.Equal((new(100f, 80f), new(0f, 10f), Alignment.UpperLeft), (grid.CellSize, grid.Spacing, grid.ChildAlignment));
        Assert.Equal((FitMode.Unconstrained, FitMode.MinSize), (fitter.HorizontalFit, fitter.VerticalFit));
    }

    [Fact]
    public void Unbinding_a_toggle_drops_the_scripts_listeners_and_fires_the_authored_ones_with_false()
    {
        var (toggle, lamp) = (Add<Toggle>(), new SceneObject());
        toggle.OnValueChanged.Calls.Add(new() { Target = lamp, Call = "SetActive" });
        host.RunLua("local t = ...; U.ToggleBindEvent(t, function(on) heard = on end); U.SetToggleValue(t, true)", toggle);
        Assert.True(host.RunLua<bool>("return heard"));

        // The unbinding itself calls the authored listener with false, which switches the lamp
        // off. The bound error is gone by then, or it would raise.
        host.RunLua("local t = ...; U.ToggleBindEvent(t, error); U.ToggleUnBindEvent(t)", toggle);
        Assert.False(lamp.ActiveSelf);
        // Going to false and then to true makes sure that the value changes, whatever the
        // unbinding left. The lamp follows, while heard stays nil because the script's listeners
        // are gone.
        host.RunLua("local t = ...; heard = nil; U.SetToggleValue(t, false); U.SetToggleValue(t, true)", toggle);
        Assert.True(lamp.ActiveSelf && host.RunLua<bool>("return heard == nil"));
    }

    [Fact]
    public void A_target_of_the_wrong_kind_is_an_error_only_where_it_is_cast()
    {
        var button = Add<Button>();
        // These four take a button without an error, although it is not the kind of widget they
        // work on. TextSetTxt below casts its target and so raises InvalidCast.
        host.RunLua("local b = ...; U.SetToggleValue(b, true); U.ImgSetAmount(b, 1); U.FoldRect(b); U.TextSetHrefText(b, '')",
            button);
        Assert.Contains("InvalidCast", host.LuaError("U.TextSetTxt(..., 'x')", button));
        host.RunLua("U.TextSetHrefText(nil, 'x')");
        Assert.Equal(["no component!"], host.TakeErrors());
    }

    [Fact]
    public void A_loose_row_is_handed_to_its_callback_and_is_not_given_out_twice_after_a_second_removal()
    {
        // The second removal must not enter the row in the pool again. The next clone is the
        // pooled row, and the one after it has to be a different object; a double entry would hand
        // the same row to two users.
        Assert.True(host.RunLua<bool>("""
            local template, seen = ...
            local row = U.CloneLuaItem(template, function(clone) seen = clone end)
            U.RemoveLuaItem(row)
            U.RemoveLuaItem(row)
            return seen == row and U.CloneLuaItem(template, nil) == row and U.CloneLuaItem(template, nil) ~= row
            """, Add<LuaItem>()));
    }

    /// <summary>
    /// Each call makes a canvas of its own, so widgets of one test do not share a parent.
    /// </summary>
    private T Add<T>() where T : Component, new() => host.AddUi<T>(host.CreateCanvas(), new(0f, 0f, 100f, 100f));
}
