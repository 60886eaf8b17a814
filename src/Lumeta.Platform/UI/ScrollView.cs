using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Events;

namespace Lumeta.Platform.UI;

/// <summary>
/// A viewport that shows part of a larger content and lets the user move it: by dragging (the
/// content follows the pointer), by the mouse wheel, or through the normalised position
/// (0 shows the left or bottom end, 1 the right or top end). After a drag the content keeps
/// moving with its velocity, slowing down (inertia); at the ends it stops (clamped), springs back
/// (elastic) or goes on (unrestricted). The motion runs in the after-frame step. Every component
/// of the view's own object that handles the end of a drag receives it, not only the view.
/// </summary>
public sealed class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private float? horizontalBarValue;
    private float? verticalBarValue;
    private bool scrolling;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping rectangle; the view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>How long the elastic return takes, roughly (seconds).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity left after one second of free motion.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content velocity in layout units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Called with the normalised position whenever the content moved in a frame.</summary>
    public List<Action<Vector2>> OnValueChanged { get; } = [];

    private RectTransform ViewRect => Viewport ?? Node.Rect;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null)
        {
            return;
        }

        // From where the finger went down, so the content stays under it instead of lagging by the drag threshold.
        pointerStart = PointerInView(eventData.PressPosition);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsDragging || Content is null)
        {
            return;
        }

        var position = contentStart + (PointerInView(eventData.Position) - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = Bounds().View;
            position -= new Vector2(
                offset.X != 0 ? RubberDelta(offset.X, view.Width) : 0,
                offset.Y != 0 ? RubberDelta(offset.Y, view.Height) : 0);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null)
        {
            return;
        }

        // Turning the wheel away from the user shows what lies above (or, for a horizontal view, to the left).
        var notches = eventData.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(notches, 0);
        var position = Content.AnchoredPosition + delta;
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        scrolling = true;
        SetContentPosition(position);
    }

    public override void AfterStep()
    {
        if (Content is null)
        {
            return;
        }

        // The frame time is read only while the content moves or is dragged: a view at rest lets the window rest.
        if (!IsDragging && (Velocity != Vector2.Zero || CalculateOffset(Vector2.Zero) != Vector2.Zero))
        {
            var dt = DeltaTime;
            if (dt > 0)
            {
                FreeMotion(dt);
            }
        }

        if (IsDragging && Inertia)
        {
            var dt = DeltaTime;
            if (dt > 0)
            {
                var current = (Content.AnchoredPosition - previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, current, MathF.Min(1, dt * 10));
            }
        }

        var moved = Content.AnchoredPosition != previousPosition;
        previousPosition = Content.AnchoredPosition;
        scrolling = false;
        SyncScrollbars();
        if (moved)
        {
            var normalized = NormalizedPosition;
            foreach (var hook in OnValueChanged.ToArray())
            {
                hook(normalized);
            }
        }
    }

    private void FreeMotion(float dt)
    {
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MovementType == MovementType.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                var smooth = scrolling ? Elasticity * 3 : Elasticity;
                position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, dt);
                velocity[axis] = MathF.Abs(speed) < 1 ? 0 : speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity[axis]) < 1)
                {
                    velocity[axis] = 0;
                }

                position[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0;
            }
        }

        if (MovementType == MovementType.Clamped)
        {
            var correction = CalculateOffset(position - Content.AnchoredPosition);
            position += correction;
            velocity = new Vector2(correction.X != 0 ? 0 : velocity.X, correction.Y != 0 ? 0 : velocity.Y);
        }

        Velocity = velocity;
        SetContentPosition(position);
    }

    private void SyncScrollbars()
    {
        horizontalBarValue = Sync(HorizontalScrollbar, horizontalBarValue, 0);
        verticalBarValue = Sync(VerticalScrollbar, verticalBarValue, 1);
    }

    /// <summary>A bar moved by someone else since the last frame drives the view; otherwise the view drives the bar.</summary>
    private float? Sync(Scrollbar? bar, float? written, int axis)
    {
        if (bar is null)
        {
            return null;
        }

        if (written is { } w && bar.Value != w)
        {
            SetNormalized(bar.Value, axis);
            previousPosition = Content!.AnchoredPosition;
            return bar.Value;
        }

        var (view, content) = Bounds();
        bar.Size = content.Size[axis] > 0 ? Math.Clamp(view.Size[axis] / content.Size[axis], 0, 1) : 1;
        bar.SetValueWithoutNotify(GetNormalized(axis));
        return bar.Value;
    }

    private Vector2 PointerInView(Vector2 screen) => Engine.Ui.ScreenToLocal(ViewRect, screen);

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
    }

    /// <summary>The viewport's rectangle and the content's bounds in the viewport's own coordinates.</summary>
    private (UiRect View, UiRect Content) Bounds()
    {
        var viewRect = ViewRect;
        var view = viewRect.LocalRect;
        if (Content is null)
        {
            return (view, view);
        }

        Matrix3x2.Invert(viewRect.WorldMatrix, out var toView);
        var content = RectTransform.Bounds(Content.LocalRect, Content.WorldMatrix * toView);
        return (view, PadToView(view, content, Content.Pivot));
    }

    /// <summary>Content smaller than the view is treated as view-sized, grown about its pivot.</summary>
    private static UiRect PadToView(UiRect view, UiRect content, Vector2 pivot)
    {
        var min = content.Min;
        var max = content.Max;
        var excess = view.Size - content.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            if (excess[axis] > 0)
            {
                min[axis] -= excess[axis] * pivot[axis];
                max[axis] += excess[axis] * (1 - pivot[axis]);
            }
        }

        return UiRect.FromMinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        var (view, content) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return view.Min[axis] > content.Min[axis] ? 1 : 0;
        }

        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        var targetMin = view.Min[axis] - (value * hidden);
        var position = Content.AnchoredPosition;
        var shift = targetMin - content.Min[axis];
        if (MathF.Abs(shift) > 0.0001f)
        {
            position[axis] += shift;
            Content.AnchoredPosition = position;
            // A position set during a drag moves the drag's anchor too, so the finger goes on
            // moving the content from where it now stands instead of snapping it back.
            if (IsDragging)
            {
                contentStart[axis] += shift;
            }
        }
    }

    /// <summary>How far the content, moved by delta, would have to move back to cover the view (zero when unrestricted).</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
            {
                continue;
            }

            var min = content.Min[axis] + delta[axis];
            var max = content.Max[axis] + delta[axis];
            var minOffset = view.Min[axis] - min;
            var maxOffset = view.Max[axis] - max;
            if (minOffset < -0.001f)
            {
                offset[axis] = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset[axis] = maxOffset;
            }
        }

        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        return target + ((change + temp) * exp);
    }
}
