using System.Numerics;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI.Events;

/// <summary>
/// Turns the frame's touches into pointer events, in the UI-event slot of the frame. Each touch
/// hits the topmost visible raycast target; the event goes to the first object from there up
/// that handles it. A press goes to the press handler (or the click handler); moving past
/// <see cref="DragThreshold"/> pixels starts a drag of the first drag handler, which cancels the
/// press (release sent, no click). A release clicks when it ends over the pressed object. Enter
/// and exit follow the pointer while it is down; lifting it leaves everything. With multi-touch
/// off the input reports one touch, so one pointer is handled.
/// </summary>
public sealed class UiEventDispatcher : IFrameStage
{
    public const float DragThreshold = 10f;

    private readonly UiSystem ui;
    private readonly Dictionary<int, PointerState> pointers = [];
    private readonly List<int> stale = [];
    private readonly PointerEventData scrollData = new();
    private readonly PointerEventData keyData = new();
    private Action<Node>? pressByKey;
    private List<Node> scratch = [];

    /// <summary>The state of the last pointer lifted, taken by the next press: a tap or a drag makes nothing.</summary>
    private PointerState? spare;
    private long frame;

    internal UiEventDispatcher(UiSystem ui) => this.ui = ui;

    /// <summary>True while any pointer is down.</summary>
    public bool AnyPointerDown => pointers.Count > 0;

    public void Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        frame++;
        var input = engine.Services.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            Process(input.GetTouch(i));
        }

        ReleaseVanished();
        if (input.WheelDelta != 0)
        {
            Scroll(input.PointerPosition, input.WheelDelta);
        }

        ui.Keyboard.Run(input, pressByKey ??= PressByKey);
    }

    /// <summary>Presses and releases an object as a click on its centre would (the keyboard's press).</summary>
    private void PressByKey(Node node)
    {
        var d = keyData;
        d.PointerId = -1;
        d.Position = d.PressPosition = ui.ScreenCenter(node);
        d.Delta = Vector2.Zero;
        d.Hit = node;
        d.Dragging = false;
        d.EligibleForClick = true;
        var down = EventRouting.Handler<IPointerDownHandler>(node, EventTriggerType.PointerDown);
        if (down is not null)
        {
            EventRouting.Send<IPointerDownHandler>(down, EventTriggerType.PointerDown, static (h, d) => h.OnPointerDown(d), d);
            EventRouting.Send<IPointerUpHandler>(down, EventTriggerType.PointerUp, static (h, d) => h.OnPointerUp(d), d);
        }

        if (EventRouting.Handler<IPointerClickHandler>(node, EventTriggerType.PointerClick) is { } click)
        {
            EventRouting.Send<IPointerClickHandler>(click, EventTriggerType.PointerClick, static (h, d) => h.OnPointerClick(d), d);
        }
    }

    private void Process(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began && pointers.TryGetValue(touch.FingerId, out var lost))
        {
            // A finger that begins again without having ended: finish its old press first.
            Release(lost);
            Forget(touch.FingerId, lost);
        }

        if (!pointers.TryGetValue(touch.FingerId, out var state))
        {
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                return;
            }

            state = spare ?? new PointerState();
            spare = null;
            pointers[touch.FingerId] = state;
            state.SeenFrame = frame;
            Press(state, touch);
            return;
        }

        state.SeenFrame = frame;
        Move(state, touch.Position);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release(state);
            Forget(touch.FingerId, state);
        }
    }

    /// <summary>Drops a released pointer, keeping its state for the next press.</summary>
    private void Forget(int id, PointerState state)
    {
        pointers.Remove(id);
        spare = state;
    }

    private void ReleaseVanished()
    {
        if (pointers.Count == 0)
        {
            return;
        }

        stale.Clear();
        foreach (var (id, state) in pointers)
        {
            if (state.SeenFrame != frame)
            {
                stale.Add(id);
            }
        }

        foreach (var id in stale)
        {
            var state = pointers[id];
            Release(state);
            Forget(id, state);
        }
    }

    private void Press(PointerState state, Touch touch)
    {
        var d = state.Data;
        d.PointerId = touch.FingerId;
        d.Position = touch.Position;
        d.PressPosition = touch.Position;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.Hit = ui.RaycastTop(touch.Position);
        UpdateHover(state, d.Hit);
        var press = EventRouting.Handler<IPointerDownHandler>(d.Hit, EventTriggerType.PointerDown);
        if (press is not null)
        {
            EventRouting.Send<IPointerDownHandler>(press, EventTriggerType.PointerDown, static (h, d) => h.OnPointerDown(d), d);
        }
        else
        {
            press = EventRouting.Handler<IPointerClickHandler>(d.Hit, EventTriggerType.PointerClick);
        }

        d.PointerPress = press;
        d.PointerDrag = EventRouting.Handler<IDragHandler>(d.Hit, EventTriggerType.Drag);
        if (d.PointerDrag is not null)
        {
            EventRouting.Send<IInitializePotentialDragHandler>(d.PointerDrag, null, static (h, d) => h.OnInitializePotentialDrag(d), d);
        }
    }

    private void Move(PointerState state, Vector2 position)
    {
        var d = state.Data;
        d.Delta = position - d.Position;
        d.Position = position;
        d.Hit = ui.RaycastTop(position);
        UpdateHover(state, d.Hit);
        if (d.PointerDrag is { } drag && !d.Dragging && Vector2.Distance(position, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            EventRouting.Send<IBeginDragHandler>(drag, EventTriggerType.BeginDrag, static (h, d) => h.OnBeginDrag(d), d);
            if (d.PointerPress is { } press && press != drag)
            {
                EventRouting.Send<IPointerUpHandler>(press, EventTriggerType.PointerUp, static (h, d) => h.OnPointerUp(d), d);
                d.EligibleForClick = false;
                d.PointerPress = null;
            }
        }

        if (d.Dragging && d.PointerDrag is { } dragged && d.Delta != Vector2.Zero)
        {
            EventRouting.Send<IDragHandler>(dragged, EventTriggerType.Drag, static (h, d) => h.OnDrag(d), d);
        }
    }

    private void Release(PointerState state)
    {
        var d = state.Data;
        if (d.PointerPress is { } press)
        {
            EventRouting.Send<IPointerUpHandler>(press, EventTriggerType.PointerUp, static (h, d) => h.OnPointerUp(d), d);
            var click = EventRouting.Handler<IPointerClickHandler>(d.Hit, EventTriggerType.PointerClick);
            if (click == press && d.EligibleForClick)
            {
                EventRouting.Send<IPointerClickHandler>(press, EventTriggerType.PointerClick, static (h, d) => h.OnPointerClick(d), d);
            }
        }

        if (d.Dragging && d.PointerDrag is { } drag)
        {
            EventRouting.Send<IEndDragHandler>(drag, EventTriggerType.EndDrag, static (h, d) => h.OnEndDrag(d), d);
        }

        d.Dragging = false;
        d.PointerPress = null;
        d.PointerDrag = null;
        UpdateHover(state, null);
    }

    private void Scroll(Vector2 position, float delta)
    {
        var d = scrollData;
        d.Position = position;
        d.ScrollDelta = delta;
        d.Hit = ui.RaycastTop(position);
        if (EventRouting.Handler<IScrollHandler>(d.Hit, EventTriggerType.Scroll) is { } target)
        {
            EventRouting.Send<IScrollHandler>(target, EventTriggerType.Scroll, static (h, d) => h.OnScroll(d), d);
        }
    }

    /// <summary>Leaves the objects no longer under the pointer (deepest first), then enters the new ones.</summary>
    private void UpdateHover(PointerState state, Node? hit)
    {
        var now = scratch;
        now.Clear();
        for (var n = hit; n is not null; n = n.Parent)
        {
            now.Add(n);
        }

        var before = state.Hovered;
        var d = state.Data;
        foreach (var node in before)
        {
            if (!now.Contains(node))
            {
                EventRouting.Send<IPointerExitHandler>(node, EventTriggerType.PointerExit, static (h, d) => h.OnPointerExit(d), d);
            }
        }

        foreach (var node in now)
        {
            if (!before.Contains(node))
            {
                EventRouting.Send<IPointerEnterHandler>(node, EventTriggerType.PointerEnter, static (h, d) => h.OnPointerEnter(d), d);
            }
        }

        scratch = before;
        state.Hovered = now;
    }
}
