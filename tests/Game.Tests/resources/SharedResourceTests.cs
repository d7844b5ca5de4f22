/*
 * Checks that sprites and shaders held in common are found by name. Two tests boot a TestHost on a
 * temporary content folder, let CommonResMgr cache atlases and then load a panel, whose Image
 * shows which cached sprite it was given. The last test needs no content folder: it makes its
 * shaders in memory and has ApplyShader rebind a material.
 */
using Engine.Canvas;
using Engine.Rendering;

namespace Game.Tests;

public sealed class SharedResourceTests
{
    [Fact]
    public void Caching_calls_back_once_and_a_panel_then_finds_its_sprites_by_name()
    {
        var content = TestContent.Folder(
            ("shaders/Glow.glsl", "#include \"own.glsl\""), ("shaders/include/own.glsl", "#include \"unlit.glsl\""),
            ("dummy/buildhelper.json", "{}"),
            ("panel/bag.json", """
                { "SepResWrapper": {}, "rect": {},
                  "children": { "Coin": { "active": false, "Image": { "sprite": "atlas/b/coin" } } } }
                """));
        // Both atlases hold a sprite named coin, 3 and 7 pixels wide, so the width read at the end
        // tells which one was found.
        content.Write("atlas/a/coin.png", ImportTests.Png(3, 3));
        content.Write("atlas/b/coin.png", ImportTests.Png(7, 7));
        using var host = new TestHost().Boot(content).WithResources();
        (CommonResMgr.Instance!.shaderAsset, CommonResMgr.Instance.fontAsset) = ("shaders", "missing");

        host.RunLua("calls = 0; U.CommonResCache(function() calls = calls + 1 end, 'a', 'b')");
        // Ten frames give the callback time to come, and a second call time to show up as calls =
        // 2.
        host.Step(10);

        Assert.Equal(1, host.RunLua<int>("return calls"));
        Assert.Equal(1, host.CountLogged("atlas b sprite coin already added"));
        Assert.Equal("shaders/Glow.glsl", ShaderLib.Find("Glow")!.File);
        Assert.NotNull(SceneObject.Find("buildhelper(Clone)"));
        var panel = host.LoadModel("panel/bag.assetbundle");
        // The panel names atlas/b/coin, yet gets the width 3 of atlas a: the lookup goes by the
        // bare name, and the first coin added stays.
        Assert.Equal(3f, panel.gameObj!.GetComponentInChildren<Image>(includeInactive: true)!.Sprite!.Rect.Width);
        Assert.Equal(1, ResourceWorld.References("atlas/b.assetbundle"));
    }

    [Fact]
    public void A_panel_and_the_part_that_it_includes_find_the_sprites_of_an_authored_atlas()
    {
        const string Coin = """ "Image": { "sprite": "icons/coin" } """;
        var content = TestContent.Folder(
            ("icons/money.json", """{ "type": "UiAtlasAsset", "sprites": ["icons/coin"] }"""),
            ("dummy/shared.json", """{ "CommonResMgr": { "cachedAtlass": ["icons/money"] } }"""),
            ("panel/row.json", $$"""{ "SepResWrapper": {}, {{Coin}} }"""),
            ("panel/bag.json", $$"""{ "SepResWrapper": {}, {{Coin}}, "children": { "Row": { "include": "panel/row" } } }"""));
        content.Write("icons/coin.png", ImportTests.Png(3, 3));
        using var host = new TestHost().Boot(content).WithResources();
        // Destroying the present instance lets the one in dummy/shared, which lists icons/money,
        // take its place.
        CommonResMgr.Instance!.DestroyNow();
        host.LoadModel("dummy/shared.assetbundle");

        var images = host.LoadModel("panel/bag.assetbundle").GetComponentsInChildren<Image>()!;

        var coin = Assert.IsType<UiSprite>(CommonResMgr.Instance.GetSprite("coin"));
        Assert.Equal([coin, coin], images.Select(image => image.Sprite));
    }

    [Fact]
    public void Materials_are_bound_to_the_shader_that_now_has_their_shaders_name()
    {
        using var host = new TestHost();
        var material = new Material(new Shader("#include \"unlit.glsl\"", "old/Glow.glsl"));
        var model = new SceneObject();
        // The inactive child and the null slot are edge cases: the first must still be searched,
        // the second passed over.
        SceneObject.Create<Transform>("Part", model.Transform).AddComponent<MeshRenderer>().SharedMaterials = [material, null];
        model.Transform.GetChild(0).SceneObject.SetActive(false);
        var newer = new Shader("#include \"unlit.glsl\"", "new/Glow.glsl");

        ApplyShader.CheckShader(model);
        host.Step();

        Assert.Same(newer, material.Shader);
    }
}
