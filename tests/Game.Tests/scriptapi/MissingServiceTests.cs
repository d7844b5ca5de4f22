/*
 * Calls an operation twice in a scene that lacks the service it needs, and expects a single
 * warning without a stack that names the missing component, rather than an error or a repeat.
 */
namespace Game.Tests.ScriptApi;

public sealed class MissingServiceTests
{
    [Theory]
    [InlineData("U.LoadView('hello', function() end, false)", "U.LoadView does nothing, as the scene has no ViewLocator.")]
    [InlineData("U.PlaySound2D('click', false)", "U.PlaySound2D does nothing, as the scene has no SoundAgent.")]
    public void A_call_whose_service_is_missing_says_once_what_to_add(string call, string hint)
    {
        using var host = new TestHost();

        host.RunLua($"{call}; {call}");

        var entry = Assert.Single(host.Log);
        Assert.StartsWith(hint, entry.Message);
        Assert.Equal((LogKind.Warning, ""), (entry.Kind, entry.Stack));
    }
}
