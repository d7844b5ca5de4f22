/*
 * Checks what is logged when content asks for a bundle that does not exist, and how a name mapped
 * by a format is turned back for such use.
 */
using static Game.Tests.ResourceWorld;

namespace Game.Tests;

public sealed class MissingAssetTests
{
    [Fact]
    public void A_missing_bundle_is_told_once_as_the_content_names_it_with_the_nearest_names_and_no_stack()
    {
        using var host = Start();

        // Three loads of the same missing model must leave a single log entry.
        for (int i = 0; i < 3; i++) AssetModelFactory.CreateModel(AssetType.MODEL_AVATAR, "wolff").Load();
        host.Step();

        var hint = Assert.Single(host.Log, entry => entry.Message.Contains("not find"));
        Assert.Equal((LogKind.Warning, ""), (hint.Kind, hint.Stack));
        Assert.Equal(
            "character/wolff.assetbundle not find: the content has no character/wolff. "
            + "The nearest: character/wolf, character/bear, character/rider.",
            hint.Message);
    }

    /// <summary>
    /// The name is what stands at {1}: taking "x" and ".w" off "xwolf.w" leaves "wolf". An empty
    /// name, a format without {1} and one with a specifier such as {1:X} give null.
    /// </summary>
    [Theory]
    [InlineData("{1}", "wolf", "wolf")]
    [InlineData("{0}/{1}", "w/wolf", "wolf")]
    [InlineData("x{1}.{0}", "xwolf.w", "wolf")]
    [InlineData("{1}", "", null)]
    [InlineData("{0}{0}", "ww", null)]
    [InlineData("{1:X}", "wolf", null)]
    public void A_mapped_name_is_told_back_when_its_format_allows(string format, string mapped, string? original)
    {
        using var host = new TestHost();
        GameEnv.Instance = new GameEnv { NameEncrypt = format };

        Assert.Equal(original, ResNameRedirect.GetOriginalName(mapped));
    }
}
