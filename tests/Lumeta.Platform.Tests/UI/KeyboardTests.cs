/*
 * Exercises keyboard control of a screen: declared keys for going back and confirming, focus
 * movement by Tab and arrows, shortcuts and dialogs. The constructor builds the screen anew for a
 * test, and the buttons and the picker write to one shared log, whose order the assertions read.
 * Keys go through the input queue, one per frame, so a key acts on the focus that the one before
 * it left behind. The node positions matter, because Tab order and arrow moves follow them and not
 * the order of nesting.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Tests.UI;

/// <summary>
/// A settings-like screen (positions in layout units from the centre, y up): Home top left, a
/// picker with its two arrows, a row of two options, a rest's stop (hidden) and Start at the
/// bottom. The screen declares Home as its way back and the stop, then Start, as its primary.
/// </summary>
public class KeyboardTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> log = [];
    private readonly Node stop;

    public KeyboardTests()
    {
        var home = Pressed("home").At(-250, 560);
        // The arrows are children of the node that carries the Stepper, so a Left or Right key
        // pressed while one of them has the focus can reach it.
        var picker = Ui.Node("picker").Size(500, 200).At(0, 300).With(new Stepper(log))
            .Nest(Pressed("prev").At(-200, 0), Pressed("next").At(200, 0));
        var strength = Pressed("strength").At(-150, 0);
        var diet = Pressed("diet").At(150, 0);
        stop = Pressed("stop").At(0, -300).Active(false);
        var start = Pressed("start").At(150, -500);
        var mute = Pressed("mute").At(-150, -500).With(new KeyShortcut { Key = Key.M });
        var screen = ui.Add(Ui.Node("Setting(Clone)").Nest(home, picker, strength, diet, stop, start, mute));
        // The order of the primaries is a ranking: the first one that is shown gets Enter, so stop
        // comes before start.
        ScreenKeys.Declare(screen, back: ["home"], primary: ["Setting(Clone)/stop", "start"]);
    }

    [Fact]
    public void Esc_presses_the_way_back_and_Enter_the_first_shown_primary()
    {
        // Nothing has the focus, so Enter and Space both fall to the primary; stop is hidden and
        // start takes them.
        Keys(Key.Escape, Key.Enter, Key.Space);
        stop.SetActive(true);
        Keys(Key.Enter);

        Assert.Equal(["home", "start", "start", "stop"], log);
    }

    [Fact]
    public void Tab_walks_the_pressable_objects_in_reading_order_and_Enter_presses_the_focused_one()
    {
        var order = new List<string>();
        // Seven buttons are shown, so the eighth Tab wraps round to home. Rows run from top to
        // bottom and from left to right, which puts mute before start although it was nested after
        // it.
        for (var i = 0; i < 8; i++)
        {
            Keys(Key.Tab);
            order.Add(ui.System.Keyboard.Focused!.Name);
        }

        Assert.Equal(["home", "prev", "next", "strength", "diet", "mute", "start", "home"], order);
        // The focus is on home again; Shift+Tab wraps backwards to start, and Enter presses it
        // because a focused object goes before the primary.
        Keys(new KeyPress(Key.Tab, Shift: true), new KeyPress(Key.Enter));
        Assert.Equal(["start"], log);
    }

    [Fact]
    public void The_focus_ring_is_drawn_around_the_focused_object_until_the_pointer_is_used()
    {
        var before = ui.System.BuildDrawList().Count;
        Keys(Key.Tab);
        var home = ui.System.BuildDrawList();
        // The ring adds eight commands at the end of the list, and the first of them is its top
        // edge, wide and thin.
        Assert.Equal(before + 8, home.Count);
        var ring = home[^8].Rect;
        Assert.True(ring.Width > 100 && ring.Height < 10, $"top edge of the ring: {ring}");

        ui.Host.Tap("diet");
        Assert.Equal(before, ui.System.BuildDrawList().Count);
    }

    [Fact]
    public void Arrows_step_the_picker_and_move_the_focus_between_rows()
    {
        // With no focus yet, the horizontal arrows go to the picker.
        Keys(Key.Right, Key.Left, Key.Right);
        Assert.Equal(["step +1", "step -1", "step +1"], log);

        // Tab focuses home, and Down goes to prev, the nearer of the two buttons in the row below.
        Keys(Key.Tab, Key.Down);
        Assert.Equal("prev", ui.System.Keyboard.Focused!.Name);
        // Inside the picker Left steps it instead of moving the focus, so the focus is still on
        // prev for the next Down.
        Keys(Key.Left);
        Assert.Equal("step -1", log[^1]);

        // Goes from prev to strength, across to diet and down to start, which shares diet's x of
        // 150; the Up moves then return through the right-hand column.
        Keys(Key.Down, Key.Right, Key.Down);
        Assert.Equal("start", ui.System.Keyboard.Focused!.Name);
        Keys(Key.Up);
        Assert.Equal("diet", ui.System.Keyboard.Focused!.Name);
        Keys(Key.Up);
        Assert.Equal("next", ui.System.Keyboard.Focused!.Name);
    }

    [Fact]
    public void A_dialog_on_top_takes_the_keys_and_keeps_the_focus_inside()
    {
        var close = Pressed("close");
        var dialog = Ui.Canvas("ErrorDialog", Canvas.Portrait, 10).Nest(close);
        ScreenKeys.Declare(dialog, back: ["close"]);
        ui.Host.Engine.AddRoot(dialog);

        // Only Escape does anything visible in the log: the dialog declares no primary for Enter,
        // Tab finds close as its single stop, and M does not reach the mute button underneath.
        Keys(Key.Escape, Key.Enter, Key.Tab, Key.Tab, Key.M);
        Assert.Equal(["close"], log);
        Assert.Equal("close", ui.System.Keyboard.Focused!.Name);

        // Once the dialog is hidden, the same keys work on the screen below again.
        dialog.SetActive(false);
        Keys(Key.M, Key.Escape);
        Assert.Equal(["close", "mute", "home"], log);
    }

    /// <summary>
    /// Covers a short alias, a name in lower case and the Shift prefix.
    /// </summary>
    [Theory]
    [InlineData("Esc", Key.Escape, false)]
    [InlineData("enter", Key.Enter, false)]
    [InlineData("Shift+Tab", Key.Tab, true)]
    [InlineData("F11", Key.F11, false)]
    public void Key_names_are_read_as_scripts_write_them(string name, Key key, bool shift)
    {
        Assert.True(KeyPress.TryParse(name, out var press));
        Assert.Equal(new KeyPress(key, shift), press);
    }

    /// <summary>
    /// A plain enum parse would accept "3" as a numeric value, so digits have to be refused on
    /// purpose.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("Ctrl+Tab")]
    [InlineData("")]
    public void Unknown_key_names_are_refused(string name) => Assert.False(KeyPress.TryParse(name, out _));

    private Node Pressed(string name) => Ui.Button(name, () => log.Add(name), ColorF.White).Size(200, 80);

    private void Keys(params Key[] keys) => Keys(keys.Select(k => new KeyPress(k)).ToArray());

    private void Keys(params KeyPress[] keys)
    {
        foreach (var key in keys)
        {
            // One step per key: queueing them together would not show that a key sees the focus or
            // the visibility changed by the previous one.
            ui.Host.Engine.Services.Input.QueueKey(key);
            ui.Host.Step();
        }
    }

    private sealed class Stepper(List<string> log) : Behaviour, IKeyStepHandler
    {
        /// <summary>
        /// Only the sign of the direction is kept, so the log does not reveal larger steps.
        /// </summary>
        public void OnKeyStep(int direction) => log.Add(direction > 0 ? "step +1" : "step -1");
    }
}
