using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI.Events;

/// <summary>
/// An ordered list of entries, each an event kind and callbacks taking the pointer data. Entries
/// run in list order. The trigger only takes part in an event kind that one of its entries lists,
/// so a trigger for clicks does not keep a scroll view beneath it from being dragged.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<EventTriggerEntry> Triggers { get; } = [];

    /// <summary>
    /// Appends a pointer-click entry with one callback to the object's trigger, keeping the entries
    /// already there; an object without a trigger gets one, so the click is never lost.
    /// </summary>
    public static EventTriggerEntry AppendClick(Node node, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(node);
        var trigger = node.GetComponent<EventTrigger>() ?? node.AddComponent<EventTrigger>();
        return trigger.Add(EventTriggerType.PointerClick, callback);
    }

    public bool Handles(EventTriggerType kind) => Triggers.Exists(e => e.Kind == kind);

    /// <summary>Appends a new entry for the kind with one callback and returns it.</summary>
    public EventTriggerEntry Add(EventTriggerType kind, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var entry = new EventTriggerEntry(kind);
        entry.Callbacks.Add(callback);
        Triggers.Add(entry);
        return entry;
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    private void Run(EventTriggerType kind, PointerEventData data)
    {
        foreach (var entry in Triggers.ToArray())
        {
            if (entry.Kind != kind)
            {
                continue;
            }

            foreach (var callback in entry.Callbacks.ToArray())
            {
                callback(data);
            }
        }
    }
}
