/*
 * Turns presses and drags on a bar into a value from 0 to 1 and places the handle to match.
 * Pointer events pass through MoveTo to the Value setter, which runs the hooks only when the
 * clamped value changed. ScrollView writes its position back through SetValueWithoutNotify, which
 * runs none. Both ways, and a new Size, end in UpdateHandle.
 */
using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Events;

namespace Lumeta.Platform.UI;

/// <summary>
/// A bar with a handle: <see cref="Value"/> from 0 to 1 places the handle along the bar,
/// <see cref="Size"/> is the handle's share of the bar. Pressing or dragging on the bar moves the value.
/// </summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float size = 0.2f;

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.BottomToTop;

    /// <summary>The handle's rectangle; its anchors are set from the value and size.</summary>
    public RectTransform? Handle { get; set; }

    public bool Interactable { get; set; } = true;

    public List<Action<float>> OnValueChanged { get; } = [];

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            // Compared after clamping, so setting 1.5 on a bar already at 1 runs no hook.
            if (v == this.value)
            {
                return;
            }

            SetValueWithoutNotify(v);
            // Iterates over a copy, so a hook may add or remove hooks.
            foreach (var hook in OnValueChanged.ToArray())
            {
                hook(v);
            }
        }
    }

    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    private bool Vertical => Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;

    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        UpdateHandle();
    }

    public void OnPointerDown(PointerEventData eventData) => MoveTo(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData) => MoveTo(eventData);

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData);

    private void MoveTo(PointerEventData data)
    {
        if (!Interactable)
        {
            return;
        }

        var local = Engine.Current.Ui.ScreenToLocal(Node.Rect, data.Position);
        var rect = Node.Rect.LocalRect;
        var axis = Vertical ? 1 : 0;
        var length = rect.Size[axis];
        var free = length * (1 - size);
        // A handle as long as the bar has no room to move, and dividing by zero is avoided.
        if (free <= 0)
        {
            return;
        }

        // Centres the handle on the pointer: on a bar 200 long with size 0.2, a pointer 60 from
        // the low end gives (60 - 20) / 160 = 0.25, or 0.75 when reversed.
        var along = (local[axis] - rect.Min[axis] - (length * size / 2)) / free;
        Value = Reversed ? 1 - along : along;
    }

    private void UpdateHandle()
    {
        if (Handle is null)
        {
            return;
        }

        // Scaled by the free share so the handle stays inside the bar: value 0.25 and size 0.2
        // give anchors 0.2 to 0.4.
        var start = (Reversed ? 1 - value : value) * (1 - size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        var axis = Vertical ? 1 : 0;
        min[axis] = start;
        max[axis] = start + size;
        Handle.AnchorMin = min;
        Handle.AnchorMax = max;
    }
}
