/*
 * Builds a whole screen with the fluent layout builder and then uses it by name, as a script
 * would, through taps, a drag and a snapshot. Template wires the nodes to a SettingScreen: button
 * handlers call its methods, and Get callbacks store components in its fields while the tree is
 * built. The test registers the template, instantiates it and runs a frame before it touches
 * anything.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Platform.Tests.UI;

public class LayoutBuilderTests
{
    /// <summary>
    /// Stands for a screen's own code; Calls records which handlers ran and in what order.
    /// </summary>
    private sealed class SettingScreen : Behaviour
    {
        public Text? StartText;
        public ScrollView? list;
        public List<string> Calls { get; } = [];

        public void goScene() => Calls.Add("goScene");

        public void nextElement() => Calls.Add("nextElement");
    }

    /// <summary>
    /// Two buttons share the name nextElement under different parents, and only the one in LevelObj
    /// has a handler, so a lookup that picks the wrong one shows up in Calls.
    /// </summary>
    private static Node Template(SettingScreen screen) =>
        Ui.Canvas("Setting", Canvas.Landscape).With(screen).Nest(
            Ui.Image("Back", new Color32(151, 199, 187)).Stretch(),
            Ui.Text("StartText", "Ready", 48).Anchor(0.5f, 1).At(0, -80).Size(600, 80).Get<Text>(t => screen.StartText = t),
            Ui.Node("LevelObj").Anchor(0.5f, 0.5f).Size(400, 120).Nest(
                Ui.Button("nextElement", screen.nextElement, ColorF.White, 20).Anchor(1, 0.5f).Size(100, 100)),
            Ui.Node("PartsObj").Anchor(0.5f, 0.5f).At(0, -150).Size(400, 120).Nest(
                Ui.Button("nextElement", null, ColorF.White, 20).Anchor(1, 0.5f).Size(100, 100)),
            Ui.ScrollView("list", true, false).Anchor(0, 0).Pivot(0, 0).At(40, 40).Size(400, 150).Get<ScrollView>(v => screen.list = v),
            Ui.Button("goScene", screen.goScene, new Color32(255, 117, 0), 30).Anchor(1, 0).Pivot(1, 0).At(-40, 40).Size(300, 110).Nest(
                Ui.Text("Text", "Start", 40, ColorF.White)));

    [Fact]
    public void A_template_built_with_the_builder_can_be_tapped_and_dragged_by_name()
    {
        using var host = new HeadlessHost(new HostOptions());
        SettingScreen? screen = null;
        // The screen is created inside the factory, so the variable stays null until Instantiate
        // runs it.
        host.Engine.RegisterTemplate("PushUp\\Setting", () => Template(screen = new SettingScreen()));
        host.Engine.Instantiate("PushUp\\Setting");
        // Content 1200 wide in a list 400 wide leaves 800 to scroll, so the drag by -400 below
        // ends halfway, at 0.5.
        host.Get("list/Viewport/Content").Size(1200, 0);
        host.Step();

        host.Tap("goScene");
        host.Tap("LevelObj//nextElement");
        // This button has no handler: the tap must succeed and add nothing, which is why Calls
        // holds two entries after three taps.
        host.Tap("PartsObj//nextElement");
        host.Drag("list", -400, 0);

        Assert.Equal(["goScene", "nextElement"], screen!.Calls);
        Assert.Equal("Ready", screen.StartText!.Value);
        Assert.Equal(0.5f, screen.list!.HorizontalNormalizedPosition, 1);
        Assert.Throws<UiTargetException>(() => host.Get("Setting(Clone)//missing"));

        var svg = Path.Combine(host.DataDir, "setting.svg");
        host.SaveSnapshot(svg);
        var text = File.ReadAllText(svg);
        Assert.Contains(">Start</text>", text, StringComparison.Ordinal);
        // Equal piece counts mean as many opened as closed groups, so the SVG's nesting is
        // balanced.
        Assert.Equal(text.Split("<g ").Length, text.Split("</g>").Length);
    }
}
