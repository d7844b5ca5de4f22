/*
 * Checks that a piece keeps a reference to its texture's bundle while the texture is shown and
 * gives it up afterwards. The stool gets one texture, then another, then none, and the reference
 * counts are read between the changes.
 */
using static Game.Tests.ResourceWorld;

namespace Game.Tests;

public sealed class PieceTextureTests
{
    private const string Oak = "textures/oak.assetbundle", Pine = "textures/pine.assetbundle";

    [Fact]
    public void A_texture_is_held_for_as_long_as_it_shows()
    {
        var content = TestContent.Folder(("homebuild/stool.json", """
            { "MeshRenderer": { "material": {} }, "FurnitureInfo": { "furnitureType": "furniture", "renders": "." } }
            """));
        // The sizes differ so that the width alone tells which texture is showing.
        content.Write("textures/oak.png", ImportTests.Png(2, 2));
        content.Write("textures/pine.png", ImportTests.Png(4, 4));
        using var host = new TestHost().Boot(content).WithResources();
        var stool = new FurnitureItem("stool", 0);
        stool.Load(null);
        host.StepUntil(() => stool.TheInfo is not null);
        var look = BuildingSite.LookOf(stool)!;

        stool.SetTexture("oak");
        host.StepUntil(() => look.MainTexture?.Width == 2);
        stool.SetTexture("pine");
        // No step has run since the change, so oak is still on the stool and must stay loaded
        // until pine has arrived.
        Assert.Equal(1, References(Oak));
        host.StepUntil(() => look.MainTexture?.Width == 4);
        Assert.True(References(Oak) <= 0);

        stool.SetTexture(null);
        // Taking the texture off needs no load, so it is checked without stepping the host.
        Assert.Null(look.MainTexture);
        Assert.True(References(Pine) <= 0);
    }
}
