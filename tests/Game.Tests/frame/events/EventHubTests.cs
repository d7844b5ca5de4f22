/*
 * Checks who gets called, and in which order, by the type-keyed EventBus and the number-keyed
 * MessageDispatcher.
 */
using FrameWork;

namespace Game.Tests;

public sealed class EventHubTests
{
    [Fact]
    public void The_bus_routes_by_declared_type_to_the_handlers_that_it_had_when_the_publish_began()
    {
        var bus = new EventBus();
        string heard = "";
        void Hear(string text) => heard += text;
        // Each publish removes one Hear but still calls the handlers it started with: "a" is heard
        // twice, "b" once, "c" not at all.
        bus.Subscribe<string>(_ => bus.Unsubscribe<string>(Hear));
        bus.Subscribe<string>(Hear);
        bus.Subscribe<string>(Hear);

        // The type argument decides, so string handlers miss this string published as object.
        bus.Publish<object>("x");
        foreach (string text in new[] { "a", "b", "c" }) bus.Publish(text);
        Assert.Equal("aab", heard);
    }

    [Fact]
    public void The_dispatcher_routes_by_number_and_passes_a_failure_on()
    {
        var dispatcher = new MessageDispatcher();
        dispatcher.Subscribe(-1, _ => throw new InvalidOperationException());
        dispatcher.Subscribe(-1, _ => Assert.Fail("called after the failure"));
        dispatcher.Publish(new Numbered(1));
        Assert.Throws<InvalidOperationException>(() => dispatcher.Publish(new Numbered(-1)));
        dispatcher.UnsubscribeAll(-1, keepEvent: true);
        // With the throwing handler gone, this publish must pass quietly.
        dispatcher.Publish(new Numbered(-1));
    }

    private sealed class Numbered(int number) : Message
    {
        public override int type => number;
    }
}
