/*
 * Drives DeviceOrientationDetector through a headless host: a test loads a small scene, turns the
 * display, steps, and checks which landscape or portrait variant is active. BuildVariants supplies
 * the title and version dialog pairs, while other tests register scenes of their own. The detector
 * keeps part of its state in static members, such as isNotNetworkReachable and prevOrientation,
 * which the tests set or read directly. A turn takes effect in the step after it, so each check
 * follows a step.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.shell.DeviceOrientationDetector;

namespace Lumeta.App.Tests.shell;

public sealed class DeviceOrientationDetectorTests : IDisposable
{
    private readonly TempHost temp;
    /// <summary>
    /// The detector and the nodes are null until the "Variants" scene is loaded, because
    /// BuildVariants assigns them.
    /// </summary>
    private DeviceOrientationDetector detector = null!;
    private Node side = null!, vertical = null!, dialog = null!, dialogVertical = null!;

    /// <summary>
    /// xUnit creates the class through this constructor, so a test that does not call At runs in
    /// LandscapeLeft.
    /// </summary>
    public DeviceOrientationDetectorTests() : this(Orientation.LandscapeLeft)
    {
    }

    private DeviceOrientationDetectorTests(int orientation)
    {
        temp = new TempHost(orientation: orientation);
        temp.Host.Engine.RegisterScene("Variants", BuildVariants);
    }

    private HeadlessHost Host => temp.Host;

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The landscape title starts active and the other three nodes inactive. The detector gets its
    /// references while it is created, before its first step.
    /// </summary>
    private IEnumerable<Node> BuildVariants()
    {
        side = new Node("Title");
        vertical = new Node("Title_Vertical").Active(false);
        dialog = new Node("VersionDialog").Active(false);
        dialogVertical = new Node("VersionDialog_Vertical").Active(false);
        var node = Create(eSceneType.Title, d =>
        {
            (d.titleObj, d.title_VerticalObj) = (side, vertical);
            (d.VersionDialogObj, d.VersionDialog_VerticalObj) = (dialog, dialogVertical);
        });
        detector = node.GetComponent<DeviceOrientationDetector>()!;
        return [node, side, vertical, dialog, dialogVertical];
    }

    /// <summary>
    /// Gives a second instance with its own host beside the one xUnit made; the test has to dispose
    /// it.
    /// </summary>
    private static DeviceOrientationDetectorTests At(int orientation) => new(orientation);

    /// <summary>
    /// An Unknown orientation gives the landscape variant, as LandscapeRight does.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Unknown, false)]
    [InlineData(Orientation.LandscapeRight, false)]
    [InlineData(Orientation.Portrait, true)]
    [InlineData(Orientation.PortraitUpsideDown, true)]
    public void TheTitleStartsInTheVariantOfTheOrientationAndFaceUpCountsAsLandscape(int orientation, bool portrait)
    {
        using var t = At(orientation);
        t.Host.LoadScene("Variants");
        t.Host.Step();

        Assert.Equal(portrait, t.vertical.ActiveSelf);
        Assert.Equal(!portrait, t.side.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATurnSwitchesTheTitleAndTheVersionDialogOnlyWhileTheDialogIsOpen(bool dialogOpen)
    {
        using var t = At(Orientation.Portrait);
        t.Host.LoadScene("Variants");
        t.Host.Step();
        t.dialogVertical.SetActive(dialogOpen);
        // The node is opened by hand and the detector is told the same state, so the two agree
        // before the turn.
        ChangeActiveVersionDialog(dialogOpen);

        t.Host.Turn(Orientation.LandscapeLeft);
        t.Host.Step();

        Assert.True(t.side.ActiveSelf);
        Assert.False(t.vertical.ActiveSelf);
        // An open dialog moves from the vertical to the landscape node; a closed one must not be
        // opened by the turn.
        Assert.Equal(dialogOpen, t.dialog.ActiveSelf);
        Assert.False(t.dialogVertical.ActiveSelf);
    }

    [Fact]
    public void AnOpenErrorDialogIsReplacedByTheOtherVariantInTheFrameOfATurnAndNoneComesAfterItIsClosed()
    {
        Host.LoadScene("Variants");
        Host.Step();
        detector.SetActiveVariant(eSceneType.ErrorDialog, eScreenType.Side);
        // This static flag brings up the error dialog in the next step.
        isNotNetworkReachable = true;
        Host.Step();
        Assert.NotNull(Host.Engine.Find("ErrorDialog(Clone)"));

        Host.Turn(Orientation.Portrait);
        Host.Step();
        Assert.Null(Host.Engine.Find("ErrorDialog(Clone)"));
        Assert.NotNull(Host.Engine.Find("ErrorDialog_Vertical(Clone)"));
        // After the swap just the field of the shown variant is filled; the other one is cleared.
        Assert.Equal(ERROR_DIALOG_VERTICAL, detector.errorDialog_VerticalObj);
        Assert.Null(detector.errorDialogObj);
        // A further step without a turn must leave the new dialog standing.
        Host.Step();
        Assert.NotNull(Host.Engine.Find("ErrorDialog_Vertical(Clone)"));

        Host.Tap("ErrorDialog_Vertical(Clone)/Panel/Close");
        Host.Step();
        // The tap on Close must clear the flag too; the turn below then finds no dialog to swap.
        Assert.False(isNotNetworkReachable);
        Assert.Null(Host.Engine.Find("ErrorDialog_Vertical(Clone)"));
        Host.Turn(Orientation.LandscapeLeft);
        Host.Frames(2);
        // The prefix covers both variants, whatever suffix the clone's name carries.
        Assert.DoesNotContain(Host.Engine.Roots, r => r.Name.StartsWith("ErrorDialog", StringComparison.Ordinal));
    }

    [Fact]
    public void InTheFirstFrameEveryStepSeesAChangeAndAfterItNone()
    {
        var seen = new List<bool>();
        // The two watchers add one value each per step, so the list reads as two frames of two.
        // The first reader must not use the change up before the second one asks.
        Host.Engine.RegisterScene("Watch", () => [Create(eSceneType.Title), Watcher(seen), Watcher(seen)]);
        Host.LoadScene("Watch");
        Host.Step();
        Host.Step();

        Assert.Equal([true, true, false, false], seen);
        Assert.Equal(Orientation.LandscapeLeft, prevOrientation);
    }

    [Fact]
    public void ALandscapeTrainerTurnsAPortraitWindowAndThenRotatesOnlyBetweenTheLandscapeSides()
    {
        using var t = At(Orientation.Portrait);
        t.Host.Engine.RegisterScene("Trainer", () => [Create(eSceneType.Pushup)]);
        t.Host.LoadScene("Trainer");
        t.Host.Step();
        // The step itself turns the display, with no Turn call from the test.
        Assert.Equal(Orientation.LandscapeLeft, t.Host.Display.Orientation);

        t.Host.Step();
        t.Host.Turn(Orientation.LandscapeRight);
        t.Host.Step();
        Assert.Equal(Orientation.LandscapeRight, t.Host.Display.Orientation);
        // Portrait is refused in this scene, so the display stays on the landscape side it had.
        t.Host.Turn(Orientation.Portrait);
        t.Host.Step();
        Assert.Equal(Orientation.LandscapeRight, t.Host.Display.Orientation);
    }

    [Fact]
    public void RemoteUiDividesTheVerticalPositionByTheFadeCanvasHeightRatio()
    {
        Host.Engine.Ui.WindowSizeOverride = new Vector2(720, 1560);
        // A height of 1560 is 1.21875 times 1280, and 500 / 1.21875 is about 410.26, the Y
        // expected below. X keeps its 300 because the component is set to Y alone.
        var element = new Node("Element").At(300, 500).With(new SafeAreaRemoteUI { position = SafeAreaRemoteUI.ePosition.Y });
        Host.Engine.RegisterScene("Remote", () => [Ui.Canvas(SafeAreaRemoteUI.FADE_CANVAS, Canvas.Portrait), Ui.Canvas("Screen", Canvas.Portrait).Nest(element)]);
        Host.LoadScene("Remote");
        Host.Step();

        Assert.Equal(300, element.Rect.AnchoredPosition.X);
        Assert.Equal(410.26f, element.Rect.AnchoredPosition.Y, 0.01f);
    }

    private static Node Watcher(List<bool> seen) => new Node("Watcher").With(new ChangeWatcher(seen));

    private sealed class ChangeWatcher(List<bool> seen) : Behaviour
    {
        /// <summary>
        /// Records what a behaviour sees during its own step, which a check made after the frame
        /// could not show.
        /// </summary>
        public override void Step() => seen.Add(GetChangeOrientation());
    }
}
