/*
 * Checks which object receives the pointer and which events a press produces. Taps made by name go
 * through the host, which first verifies that the target can be reached at its centre and
 * otherwise throws an error that gives the reason. The last test skips those helpers and feeds
 * touches straight into the input, because it needs two fingers in one frame. Event order is read
 * from logs that the handlers fill.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Platform.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void Hit_test_takes_the_topmost_visible_target()
    {
        using var ui = new UiFixture();
        // Four squares of one size lie on the same spot, and later ones are on top. The last two
        // must be passed over, one for being inactive and the other for taking no raycasts.
        var below = ui.Add(Ui.Image("below", ColorF.White).Size(200, 200));
        var above = ui.Add(Ui.Image("above", ColorF.White).Size(200, 200));
        var hidden = ui.Add(Ui.Image("hidden", ColorF.White).Size(200, 200).Active(false));
        var ghost = ui.Add(Ui.Image("ghost", ColorF.White).Size(200, 200).Raycast(false));
        var centre = ui.Host.ScreenCenter(below);

        Assert.Same(above, ui.System.RaycastTop(centre));

        above.GetComponent<Image>()!.Enabled = false;
        Assert.Same(below, ui.System.RaycastTop(centre));
        Assert.False(ui.Host.IsReachable(hidden));
        Assert.False(ui.Host.IsReachable(ghost));
        // The squares reach 100 from their centre, so a point 150 to the right hits nothing.
        Assert.Null(ui.System.RaycastTop(centre + new System.Numerics.Vector2(150, 0)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_covers_earlier_ones()
    {
        using var ui = new UiFixture();
        var button = ui.Add(Ui.Button("goScene", null, ColorF.White).Size(200, 100));
        // The fade is fully transparent and still blocks the tap: being hit depends on the enabled
        // image, not on its colour.
        var overlay = Ui.Canvas("FadeCanvas", Canvas.Portrait, 5).Nest(Ui.Image("fade", ColorF.Clear).Stretch());
        ui.Host.Engine.AddRoot(overlay);

        var error = Assert.Throws<UiTargetException>(() => ui.Host.Tap("goScene"));
        Assert.Contains("covered by \"FadeCanvas/fade\"", error.Message, StringComparison.Ordinal);

        // The overlay canvas itself stays active; switching off its image is enough to let the
        // pointer through.
        overlay.FindChild("fade")!.GetComponent<Image>()!.Enabled = false;
        Assert.True(ui.Host.IsReachable(button));
    }

    [Fact]
    public void A_target_whose_centre_lies_outside_the_window_cannot_be_tapped()
    {
        var ui = new UiFixture();
        // The window's top edge is 640 above the centre, so a button at 700 lies wholly outside.
        ui.Add(Ui.Button("goScene", null, ColorF.White).At(0, 700).Size(200, 100));

        var error = Assert.Throws<UiTargetException>(() => ui.Host.Tap("goScene"));
        Assert.Contains("outside the 720 × 1280 window", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sliding_off_and_back_during_a_press_exits_and_enters_then_clicks()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        ui.Add(Ui.Button("goScene", () => log.Add("click"), ColorF.White).Size(200, 100)
            .OnPress(() => log.Add("press")).OnEnter(() => log.Add("enter"))
            .OnExit(() => log.Add("exit")).OnRelease(() => log.Add("release"))
            .Nest(Ui.Text("Text", "Go")));

        // The moves of 300 leave the button, which reaches only 50 from its centre vertically, and
        // come back before the release. The press stays with the button meanwhile, so the release
        // still counts as a click, and the last exit follows the click.
        ui.Host.Press("goScene");
        ui.Host.MoveBy(new(0, 300));
        ui.Host.MoveBy(new(0, -300));
        ui.Host.Release();

        Assert.Equal("enter press exit enter release click exit", string.Join(" ", log));
    }

    [Fact]
    public void Releasing_away_from_the_button_makes_no_click_and_an_inactive_button_is_unreachable()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = ui.Add(Ui.Button("goScene", () => clicks++, ColorF.White).Size(200, 100));

        ui.Host.Press("goScene");
        // The same slide without the way back: the release happens elsewhere and makes no click.
        ui.Host.MoveBy(new(0, 300));
        ui.Host.Release();
        Assert.Equal(0, clicks);

        // A button that is not interactable can still be tapped without an error, as it goes on
        // catching the pointer, but its handler does not run; an inactive one is refused by Tap.
        button.GetComponent<Button>()!.Interactable = false;
        ui.Host.Tap(button);
        Assert.Equal(0, clicks);

        button.SetActive(false);
        Assert.Throws<UiTargetException>(() => ui.Host.Tap(button));
    }

    [Fact]
    public void Click_trigger_entries_append_and_run_in_order()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        // The image already has a trigger for PointerDown, so AppendClick must add to that
        // component rather than replace its entries; the three kinds below prove it.
        var image = ui.Add(Ui.Image("img", ColorF.White).Size(100, 100).OnTrigger(EventTriggerType.PointerDown, _ => log.Add("down")));

        EventTrigger.AppendClick(image, _ => log.Add("first"));
        EventTrigger.AppendClick(image, d => log.Add($"second {d.Hit?.Name}"));
        ui.Host.Tap("img");

        var kinds = image.GetComponent<EventTrigger>()!.Triggers.Select(t => t.Kind);
        Assert.Equal([EventTriggerType.PointerDown, EventTriggerType.PointerClick, EventTriggerType.PointerClick], kinds);
        Assert.Equal(["down", "first", "second img"], log);
    }

    [Fact]
    public void A_tap_flips_a_toggle_and_its_mark()
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.Toggle("DontShow", false, ColorF.White, ColorF.Black).Size(80, 80));
        var toggle = node.GetComponent<Toggle>()!;
        var seen = new List<bool>();
        // Handlers receive the new value, so two taps from off leave true, then false.
        toggle.OnValueChanged.Add(seen.Add);

        ui.Host.Tap("DontShow");
        Assert.True(toggle.IsOn);
        // The mark's image is switched along with the value and is not a separate state for
        // callers to keep in step.
        Assert.True(toggle.Mark!.Enabled);
        ui.Host.Tap("DontShow");

        Assert.False(toggle.IsOn);
        Assert.False(toggle.Mark.Enabled);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_counts()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // The buttons are centred at a quarter and three quarters of the width, so they do not
        // overlap and a click from the second finger would be logged as "b".
        ui.Add(Ui.Button("a", () => clicks.Add("a"), ColorF.White).Anchor(0.25f, 0.5f).Size(100, 100));
        ui.Add(Ui.Button("b", () => clicks.Add("b"), ColorF.White).Anchor(0.75f, 0.5f).Size(100, 100));
        var input = ui.Host.Services.Input;
        var a = ui.Host.ScreenCenter(ui.Host.Get("a"));
        var b = ui.Host.ScreenCenter(ui.Host.Get("b"));
        input.MultiTouchEnabled = false;

        // Both fingers go down in one frame and up in the next; the press has to be processed
        // before the release can make a click.
        RunTouches(ui, new(0, Input.TouchPhase.Began, a), new(1, Input.TouchPhase.Began, b));
        RunTouches(ui, new(0, Input.TouchPhase.Ended, a), new(1, Input.TouchPhase.Ended, b));

        Assert.Equal(["a"], clicks);
    }

    private static void RunTouches(UiFixture ui, params Input.Touch[] touches)
    {
        // The mouse flags stay false and the pointer position is the first touch's, so whatever
        // happens in this frame comes from the touches.
        ui.Host.Services.Input.SetFrame(touches[0].Position, false, false, false, 0, touches);
        ui.Host.Engine.RunFrame(1f / 60);
    }
}
