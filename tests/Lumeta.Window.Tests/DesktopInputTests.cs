using System.Diagnostics;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>
/// The real mouse and keyboard, through the X server: a click whose press and release both fall
/// between two frames, as a touchpad tap gives them (xdotool's click sends the two at once),
/// still presses the button under the pointer; keys reach the screen's declared operations and shortcuts.
/// </summary>
public sealed class DesktopInputTests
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

    [DisplayFact]
    public void Keys_StepTheLevelPickerAndStart()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            WindowFixture.Upright(host.Display);
            host.LoadScene("PushUpTraining");
            Frames(host, 10);
            var created = new List<string>();
            host.Engine.TemplateInstantiated += (name, _) => created.Add(name);

            Xdotool("key", "Right", "Right", "Left");
            // The X server hands the keys over when it gets to them; a loaded machine can take a few frames more.
            Frames(host, 30);
            var level = host.Engine.Find("LevelObj")!.GetComponentsInChildren<Lumeta.App.widgets.DrumRollEx>().Single();
            Assert.Equal(1, level.getNowEleNum());

            Xdotool("key", "Return");
            Frames(host, 40);
            Assert.NotEmpty(created);
        });
    }

    [DisplayFact]
    public void TheKeyP_PausesAWorkoutAndResumesIt()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            WindowFixture.Upright(host.Display);
            host.LoadScene("PushUpTraining");
            Frames(host, 10);
            var manager = host.Engine.Find("SceneManager")!.GetComponent<Lumeta.App.pushup.PushUpSceneManager>()!;
            manager.RequestSetScene(Lumeta.App.pushup.PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
            Frames(host, 60);
            var workout = Assert.IsType<Lumeta.App.pushup.PushUpTraining>(manager.m_NowSceneComp);

            Xdotool("key", "p");
            Frames(host, 30);
            Assert.True(workout.pause.IsPaused);
            Assert.True(workout.pause.PauseObject!.ActiveInHierarchy);

            Xdotool("key", "p");
            Frames(host, 30);
            Assert.False(workout.pause.IsPaused);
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
