/*
 * Opens a desktop window and checks the orientation, width and height its display reports after
 * rotations, orientation requests and resizes. Each test body runs inside WindowThread.Run and
 * disposes its own host at the end. A change asked of the display is read back only once the host
 * has run at least one frame, so each check of the shape follows a Step or Frames call. The tests
 * on window size also use AssertFills, which compares the draw list and the pressable areas with
 * the window's size.
 */
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Window.Tests;

/// <summary>
/// The window as the app's display: its shape is its orientation where the screen may turn,
/// requests reshape a window the display shaped, and a size the user gives is kept on every screen.
/// </summary>
public sealed class DisplayTests
{
    [DisplayFact]
    public void Rotate_UnderAutoRotation_SwapsTheSides()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var display = host.Display;
            host.Step();
            Assert.Equal((Orientation.LandscapeLeft, 1280, 720), (display.Orientation, display.Width, display.Height));

            Assert.True(display.Rotate());
            host.Step();
            Assert.Equal((Orientation.Portrait, 720, 1280), (display.Orientation, display.Width, display.Height));
        });
    }

    [DisplayFact]
    public void FixedRequest_ReshapesTheWindow_AndRefusesRotation()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var display = host.Display;
            display.RequestedOrientation = Orientation.Portrait;
            host.Step();
            Assert.Equal((Orientation.Portrait, 720, 1280), (display.Orientation, display.Width, display.Height));

            // The request holds portrait, so Rotate must return false; the step after it shows
            // that the refused turn does not arrive a frame later.
            Assert.False(display.Rotate());
            host.Step();
            Assert.Equal(Orientation.Portrait, display.Orientation);
        });
    }

    [DisplayFact]
    public void AutoRotation_TurnsBackFromAShapeThatIsNotAllowed()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var display = host.Display;
            Assert.True(display.Rotate());
            host.Step();
            Assert.Equal(Orientation.Portrait, display.Orientation);

            // Portrait is ruled out while the window stands in it, so the display has to turn back
            // without a Rotate call. Afterwards Rotate is refused, because the turn would lead to
            // portrait again.
            display.AutorotateToPortrait = false;
            display.AutorotateToPortraitUpsideDown = false;
            host.Step();
            host.Step();
            Assert.Equal(Orientation.LandscapeLeft, display.Orientation);
            Assert.False(display.Rotate());
        });
    }

    /// <summary>The user maximises (or drags tall) a screen that holds one orientation: the window
    /// keeps that size, the layout keeps its orientation and fills the window; Ctrl+R turns the
    /// window towards the held orientation, never away from it.</summary>
    [DisplayTheory]
    [InlineData("DumbbellTraining", Orientation.Portrait)]
    [InlineData("PushUpTraining", Orientation.LandscapeLeft)]
    [InlineData("PlankTraining", Orientation.LandscapeLeft)]
    public void AScreenThatHoldsOneOrientation_TakesTheSizeTheUserGives(string scene, int held)
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var display = host.Display;
            host.LoadScene(scene);
            host.Frames(5);
            Assert.Equal(held, display.Orientation);
            Assert.True(RaylibDisplay.Resizable);
            // One wide and one tall size, so either held orientation meets a window shape that
            // agrees with it and one that does not.
            foreach (var (w, h) in new[] { (1920, 1080), (800, 1100) })
            {
                display.Resize(w, h);
                host.Frames(5);
                Assert.Equal((held, w, h), (display.Orientation, display.Width, display.Height));
                AssertFills(host, w, h);

                // The comparison h > w binds before ==. With portrait held, 1920 × 1080 gives
                // false == true, so the shape is not held and Rotate must turn the window; 800 ×
                // 1100 gives true == true, and Rotate must refuse.
                var shapeHeld = h > w == Orientation.IsPortrait(held);
                Assert.Equal(!shapeHeld, display.Rotate());
                host.Frames(2);
                Assert.Equal((held, Orientation.IsPortrait(held)), (display.Orientation, display.Height > display.Width));
            }
        });
    }

    [DisplayFact]
    public void AWindowOpenedAtAGivenSize_KeepsItOnAPortraitScreen()
    {
        WindowThread.Run(() =>
        {
            using var host = new DesktopHost(
                new HostOptions { Simulated = false, Locale = "en", FrameTime = WindowFixture.FrameTime, Unthrottled = true, KeepWindowOpen = true, WindowSize = (1920, 1080) },
                Launcher.Install);
            host.LoadScene("DumbbellTraining");
            host.Frames(5);
            Assert.Equal((Orientation.Portrait, 1920, 1080), (host.Display.Orientation, host.Display.Width, host.Display.Height));
            AssertFills(host, 1920, 1080);
        });
    }

    /// <summary>A background stretches over the whole window and every pressable object lies inside it.</summary>
    private static void AssertFills(DesktopHost host, int w, int h)
    {
        // One opaque rectangle must reach or pass all four window edges by itself; several smaller
        // ones that cover the window together do not count.
        Assert.Contains(host.Engine.Ui.BuildDrawList(), c => c.Kind == DrawCommandKind.RoundedRect && c.Color.A >= 1 && c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.X + c.Rect.Width >= w && c.Rect.Y + c.Rect.Height >= h);
        var scan = new KeyboardScan();
        host.Engine.Ui.Scan(scan);
        // Assert.All passes on an empty collection, so without this line a screen with no
        // pressables would pass unchecked.
        Assert.NotEmpty(scan.Pressables);
        // Half a pixel of overhang is allowed on each side: at a width of 1920, a right edge at
        // 1920.5 passes and one at 1921 fails.
        Assert.All(scan.Pressables, p => Assert.True(p.Pixels.X >= -0.5f && p.Pixels.Y >= -0.5f && p.Pixels.X + p.Pixels.Width <= w + 0.5f && p.Pixels.Y + p.Pixels.Height <= h + 0.5f, $"{p.Node.Path} lies at {p.Pixels}"));
    }
}
