using Lumeta.Platform.Display;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>The window as the app's display: its shape is its orientation, and requests reshape it.</summary>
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

            display.AutorotateToPortrait = false;
            display.AutorotateToPortraitUpsideDown = false;
            host.Step();
            host.Step();
            Assert.Equal(Orientation.LandscapeLeft, display.Orientation);
            Assert.False(display.Rotate());
        });
    }
}
