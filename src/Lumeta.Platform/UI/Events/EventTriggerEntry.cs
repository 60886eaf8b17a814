namespace Lumeta.Platform.UI.Events;

/// <summary>One entry of a click trigger: an event kind and the callbacks it runs, in order.</summary>
public sealed class EventTriggerEntry(EventTriggerType kind)
{
    public EventTriggerType Kind { get; } = kind;

    public List<Action<PointerEventData>> Callbacks { get; } = [];
}
