/*
 * Drives scroll views through a headless host with simulated drags, wheel turns and scrollbar
 * changes, and checks the normalised position that results. That position is the scrolled distance
 * divided by content size minus view size, so the expected values follow from the sizes chosen
 * here. Horizontal builds the view that the drag tests share, while the vertical tests build their
 * own. Input is followed by Step or RunFor wherever the effect needs frames to pass.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Platform.Tests.UI;

public class ScrollViewTests
{
    /// <summary>
    /// Sits on the same node as the ScrollView, so it counts the end-drag events that reach that
    /// node.
    /// </summary>
    private sealed class EndDragCounter : Behaviour, IEndDragHandler
    {
        public int Count { get; private set; }

        public void OnEndDrag(PointerEventData eventData) => Count++;
    }

    /// <summary>
    /// The content is 1500 wide in a 500 wide view, which leaves 1000 to scroll: a drag of 100 is
    /// worth 0.1. Inertia is off by default so that a drag ends exactly where the pointer left it.
    /// </summary>
    private static (UiFixture Ui, ScrollView View) Horizontal(MovementType movement, bool inertia = false)
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.ScrollView("Scroll View", true, false).Size(500, 200));
        node.FindChild("Viewport/Content")!.Size(1500, 0).Nest(Ui.Button("item", null, ColorF.White).Anchor(0, 0.5f).At(100, 0).Size(100, 100));
        var view = node.GetComponent<ScrollView>()!;
        view.MovementType = movement;
        view.Inertia = inertia;
        ui.Host.Step();
        return (ui, view);
    }

    [Fact]
    public void A_horizontal_drag_moves_the_normalised_position_and_ends_the_drag_once()
    {
        var (ui, view) = Horizontal(MovementType.Elastic);
        var counter = view.Node.AddComponent<EndDragCounter>();
        var clicks = 0;
        ui.Host.Get("item").GetComponent<Button>()!.OnClick.Add(() => clicks++);

        // The drag begins on the button inside the content, yet it must scroll the view around it
        // and must not count as a click.
        ui.Host.Drag("item", -300, 0);

        // Moving the content left by 300 of the 1000 scrollable units gives 0.3.
        Assert.Equal(0.3f, view.HorizontalNormalizedPosition, 3);
        Assert.Equal(1, counter.Count);
        Assert.False(view.IsDragging);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_view_at_rest_leaves_the_frame_quiet_and_one_still_moving_keeps_it_busy()
    {
        var (ui, view) = Horizontal(MovementType.Clamped, inertia: true);
        ui.Host.Step();
        Assert.False(ui.Host.Engine.IsBusy);

        ui.Host.Drag("Scroll View", -200, 0, 0.1f);
        ui.Host.RunFor(0.2);
        // The content is still coasting shortly after release, so the engine must go on producing
        // frames.
        Assert.True(ui.Host.Engine.IsBusy);

        ui.Host.RunFor(8);
        // The velocity has to reach exactly zero, not merely become small, before the engine
        // counts as idle.
        Assert.Equal(0, view.Velocity.X);
        Assert.False(ui.Host.Engine.IsBusy);
    }

    [Fact]
    public void Inertia_carries_the_content_on_after_release_and_slows_down()
    {
        var (ui, view) = Horizontal(MovementType.Clamped, inertia: true);

        ui.Host.Drag("Scroll View", -200, 0, 0.1f);
        var atRelease = view.HorizontalNormalizedPosition;
        ui.Host.RunFor(0.5);
        var later = view.HorizontalNormalizedPosition;
        ui.Host.RunFor(8);

        Assert.True(later > atRelease);
        Assert.Equal(0, view.Velocity.X);
        // Clamped movement bounds the coasting at 1, the end of the content.
        Assert.InRange(view.HorizontalNormalizedPosition, later, 1f);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 0f)]
    [InlineData(MovementType.Unrestricted, -0.3f)]
    public void Dragging_past_the_start_stops_only_when_clamped(MovementType movement, float expected)
    {
        var (ui, view) = Horizontal(movement);

        // Dragging right from the start asks for -300 / 1000 = -0.3. Unrestricted movement keeps
        // that value, and Clamped holds it at 0.
        ui.Host.Drag("Scroll View", 300, 0);

        Assert.Equal(expected, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void An_elastic_view_springs_back_after_being_pulled_past_the_end()
    {
        var (ui, view) = Horizontal(MovementType.Elastic);

        // Press, move and release are separate steps here so that the overshoot can be seen while
        // the pointer is still down. The view springs back only after Release, even with inertia
        // off.
        ui.Host.Press(ui.Host.Get("Scroll View"));
        ui.Host.MoveBy(new(300, 0));
        Assert.True(view.HorizontalNormalizedPosition < -0.05f);
        ui.Host.Release();
        ui.Host.RunFor(1);

        Assert.Equal(0, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_a_vertical_view_and_the_normalised_position_can_be_set()
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.ScrollView("list", false, true).Size(400, 200));
        node.FindChild("Viewport/Content")!.Size(0, 1000);
        var view = node.GetComponent<ScrollView>()!;
        view.MovementType = MovementType.Clamped;
        ui.Host.Step();
        // Vertically, 1 is the top of the content and 0 the bottom, so a new list starts at 1.
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);

        ui.Host.Wheel(node, 1);
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
        ui.Host.Wheel(node, -2);
        // Two notches down move 120 units, 60 each, out of 1000 - 200 = 800. The upward notch
        // before them changed nothing, as the view was already at the top.
        Assert.Equal(1 - (120f / 800), view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scrollbar_follows_the_view_and_moves_it()
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.ScrollView("list", false, true).Size(400, 200));
        node.FindChild("Viewport/Content")!.Size(0, 1000);
        var bar = ui.Add(Ui.Scrollbar("Scrollbar", ScrollbarDirection.BottomToTop, ColorF.White, ColorF.Black).Size(20, 200)).GetComponent<Scrollbar>()!;
        var view = node.GetComponent<ScrollView>()!;
        view.VerticalScrollbar = bar;
        view.VerticalNormalizedPosition = 0.5f;
        ui.Host.Step();
        Assert.Equal(0.5f, bar.Value, 3);
        // The handle's size is the visible share of the content: 200 / 1000.
        Assert.Equal(0.2f, bar.Size, 3);

        // Now the other direction: a value set on the bar reaches the view by the next frame.
        bar.Value = 1;
        ui.Host.Step();

        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
    }
}
