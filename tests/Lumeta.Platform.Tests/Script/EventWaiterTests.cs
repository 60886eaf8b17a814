/*
 * Offers the same three events to a waiter for each row and checks whether its kind and argument
 * match one of them.
 */
using Lumeta.Platform.Headless.Script;

namespace Lumeta.Platform.Tests.Script;

public class EventWaiterTests
{
    [Theory]
    [InlineData("voice", "PushUp_24", true)]
    [InlineData("voice", "Canvas", true)]
    [InlineData("voice", "PushUp_2", false)]
    [InlineData("sound", "PushUp_24", false)]
    [InlineData("notify", "cleared", true)]
    [InlineData("volume", "0.5", true)]
    public void An_event_matches_by_kind_and_any_field(string kind, string arg, bool matched)
    {
        var waiter = new EventWaiter();
        waiter.Start(kind, arg);

        // "PushUp_2" must not match as a prefix, and "cleared" matches by the name of a field that
        // is true, not by its value.
        waiter.Offer("voice", [new("key", "PushUp_24"), new("source", "Canvas"), new("mode", "play")]);
        waiter.Offer("notify", [new("cleared", true)]);
        waiter.Offer("volume", [new("volume", 0.5f)]);

        Assert.Equal(matched, waiter.Matched);
    }
}
