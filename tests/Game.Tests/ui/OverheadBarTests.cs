/*
 * Checks the bars that hang over moving targets, the buff icons on a bar and the equipment
 * display. All tests share one HUD host, made anew for each test case because xUnit creates a new
 * instance of the class, and disposed with it. Some calls go through Lua and the U functions as
 * game scripts make them, others straight to the components; afterwards the host is stepped and
 * the resulting places, names or colours are read back.
 */
using Engine.Rendering;
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class OverheadBarTests : IDisposable
{
    private readonly HudHost host = new("""
        "Bars": {
          "rect": { "position": [30, 0] }, "BarManager": { "template": "Bar" }, "children": { "Bar": { "LuaInjector": {} } },
        },
        "Gear": {
          "rect": {}, "EquipDurationShow": { "images": ["Hat", null, null, null, "Weapon"] },
          "children": { "Hat": { "Image": {} }, "Weapon": { "Image": {} } },
        },
        "Bar": {
          "rect": {}, "SpriteBar": { "buffContainer": "Buffs", "buffsImgs": ["Buffs/0", "Buffs/1", "Buffs/2"] },
          "children": { "Buffs": { "children": { "0": { "Image": {} }, "1": { "Image": {} }, "2": { "Image": {} } } } },
        },
        """);

    private BarManager Bars => host.Find<BarManager>("Bars");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_bar_follows_its_target_and_freezes_when_that_is_destroyed()
    {
        var target = host.AddTarget(100f, 50f);
        var bar = host.RunLua<LuaInjector>("local bars, t = ...; return U.BarManagerAddItemByOffset(bars, 1, t, 0, 20, 0)",
            Bars, target);
        // The target's height of 50 plus the offset of 20 gives 70. The 30 by which the parent is
        // shifted must not show up in the result.
        Assert.Equal((100f, 70f), host.PlaceOf(bar));

        target = host.AddTarget(-40f, 0f);
        Bars.BarChangeFollower(1, target);
        int placements = 0;
        // The hook is set after the change of target, so it counts from the next step on: one
        // placement before the target is destroyed and none in the three steps after it.
        bar.GetComponent<Follow3DBy2D>()!.AfterFollow = () => placements++;
        host.Step();
        target.SceneObject.DestroyNow();
        host.Step(3);

        Assert.Equal(((-40f, 0f), 1), (host.PlaceOf(bar), placements));
    }

    [Fact]
    public void A_bar_does_not_lag_behind_a_camera_that_moves_late_in_the_frame()
    {
        var bar = Bars.AddBar(1, new Vector3(100f, 0f, 0f));
        Global.Instance!.MainCamera!.SceneObject.AddComponent<LateMover>();
        host.Step(3);
        // The camera has moved 3 × 10 by the end of the third step, so 100 shows at 70. A bar
        // placed before the camera's last move would stand at 80.
        Assert.Equal((70f, 0f), host.PlaceOf(bar));
    }

    /// <summary>
    /// With one camera left the bar uses it and stands at 100. With two there is no telling which
    /// is meant, so the bar stays at its parent's 30, and two bars over three steps still log a
    /// single hint.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 0)]
    [InlineData(true, 30f, 1)]
    public void Without_a_main_camera_a_bar_takes_the_only_one_or_says_once_which_call_names_it(
        bool secondCamera, float x, int hints)
    {
        Global.Instance!.SetMainCamera(null);
        if (secondCamera) new SceneObject("Second").AddComponent<Camera>();

        var bar = Bars.AddBar(1, new Vector3(100f, 0f, 0f));
        Bars.AddBar(2, new Vector3(100f, 0f, 0f));
        host.Step(3);

        Assert.Equal((x, 0f), host.PlaceOf(bar));
        Assert.Equal(hints, host.Log.Count(entry => entry.Message.Contains("call U.InitGlobalSetting(cameraObject, cameraFollow)")));
    }

    [Fact]
    public void Bars_are_reused_last_parked_first_and_a_repeated_owner_leaks_none()
    {
        Transform first = Add(1), second = Add(2), repeat = Add(1);
        Assert.Equal(["Repeat KEY!!!:1"], host.TakeErrors());
        Assert.Equal(["Bar_1", "Bar_2", "Bar_3"], [first.Name, second.Name, repeat.Name]);

        // Removing owner 1 must clear away both bars added under that key. The second removal of 2
        // and the unknown owner 9 must park nothing, or the pool would later hand out the same bar
        // twice.
        foreach (int owner in (int[])[1, 2, 2, 9]) Bars.RemoveBar(owner);
        Assert.Empty(Bars.GetComponentsInChildren<LuaInjector>());
        // Bars come back in reverse order of parking: second went last, and the repeat went before
        // first.
        Assert.Equal([second, first, repeat], [Add(4), Add(5), Add(6)]);

        Transform Add(int owner) => Bars.AddBar(owner, Vector3.Zero);
    }

    /// <summary>
    /// The expected text has one character per slot: the icon's name, "?" for a shown image without
    /// a sprite, "-" for a switched-off one. It is empty when the last buff is gone, as the search
    /// then finds no images. Two buffs take the last two slots, and a fourth is dropped. An id
    /// added twice keeps its first icon and survives one removal.
    /// </summary>
    [Theory]
    [InlineData("bar:AddBuff(1, 'a')", "a--")]
    [InlineData("bar:AddBuff(1, 'a'); bar:AddBuff(2, 'b')", "-ab")]
    [InlineData("for id, icon in ipairs { 'a', 'b', 'c', 'a' } do bar:AddBuff(id, icon) end", "abc")]
    [InlineData("bar:AddBuff(1, 'a'); bar:AddBuff(2, 'b'); bar:AddBuff(1, 'c'); bar:RemoveBuff(1); bar:RemoveBuff(7)", "-ab")]
    [InlineData("bar:AddBuff(1, 'a'); bar:RemoveBuff(1)", "")]
    [InlineData("bar:AddBuff(1, 'a'); bar:Init(); bar:AddBuff(2, 'unknown')", "?--")]
    public void Buffs_take_their_slots(string script, string slots)
    {
        var bar = host.Find<SpriteBar>("Bar");
        host.RunLua($"local bar = ...; bar:Init(); {script}", bar);
        Assert.Equal(slots,
            string.Concat(bar.GetComponentsInChildren<Image>().Select(image => image.Enabled ? image.Sprite?.Name ?? "?" : "-")));
    }

    [Fact]
    public void Only_known_equipment_slots_are_shown()
    {
        // Slot numbers are not positions in the images list: 7 reaches the fifth entry, while 5
        // must leave it alone. Colours are read as red, green, blue, alpha, so a stray match in
        // the loop would turn an image blue.
        host.RunLua("""
            local gear = ...
            U.ShowEquipDuration(gear, 7, 0xFF0000FF)
            U.SetDurationImg(gear, 1, "b")
            for _, slot in ipairs { -1, 0, 2, 5, 6, 8 } do U.ShowEquipDuration(gear, slot, 0x0000FFFF) end
            """, host.Find<EquipDurationShow>("Gear"));

        var hat = host.Find<Image>("Gear/Hat");
        Assert.Equal((Color.White, "b", 20f), (hat.Color, hat.Sprite?.Name, hat.RectTransform.Rect.Width));
        Assert.Equal(Color.Red, host.Find<Image>("Gear/Weapon").Color);
    }

    private sealed class LateMover : Component
    {
        protected override void OnLateUpdate() => Transform.Position += new Vector3(10f, 0f, 0f);
    }
}
