using System.Diagnostics;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>
/// A click whose press and release both fall between two frames, as a touchpad tap gives them
/// (xdotool's click sends the two at once), still presses the button under the pointer.
/// </summary>
public sealed class QuickClickTests
{
    [DisplayFact]
    public void InstantClickBetweenFrames_PressesTheButton()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            WindowFixture.Upright(host.Display);
            host.LoadScene("PushUpTraining");
            Frames(host, 10);
            var start = host.Engine.Find("goScene");
            Assert.NotNull(start);
            var created = new List<string>();
            host.Engine.TemplateInstantiated += (name, _) => created.Add(name);

            var centre = host.Engine.Ui.ScreenCenter(start);
            var (wx, wy) = RaylibDisplay.Position;
            Xdotool("mousemove", $"{wx + (int)centre.X}", $"{wy + host.Display.Height - (int)centre.Y}");
            Frames(host, 2);
            Xdotool("click", "1");
            Frames(host, 40);

            Assert.NotEmpty(created);
        });
    }

    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Step();
        }
    }

    private static void Xdotool(params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
