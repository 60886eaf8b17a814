/*
 * Writes a short script to a temporary folder, runs it through ScriptRunner against a real window,
 * and judges the run by its exit status, the JSON trace on standard output and the picture file.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>A script in the window: its finger presses what is drawn, and its screenshots are real pictures.</summary>
public sealed class WindowScriptTests
{
    [DisplayFact]
    public void Script_TapsASceneButton_AndPhotographsTheWindow()
    {
        WindowThread.Run(() =>
        {
            var folder = Directory.CreateTempSubdirectory("lumeta-script-").FullName;
            var picture = Path.Combine(folder, "list.png");
            var script = Path.Combine(folder, "run.txt");
            // The last command names an object that does not exist, so the run must end in
            // CheckFailed. The check before it must pass: the tap on PushUpTraining has replaced
            // the Gallery scene.
            File.WriteAllText(script, $"frames 2\nscreenshot \"{picture}\"\ntap PushUpTraining\nframes 2\nexpect missing Gallery\ntap Nothing\n");
            DesktopHost? made = null;
            var stdout = new StringWriter();
            var host = new HostOptions { DataDir = folder, KeepWindowOpen = true, Unthrottled = true };
            var run = new ScriptOptions { ScriptPath = script, Host = host, Scene = Gallery.Name };
            try
            {
                // The factory keeps a reference to the host it makes, so that the finally block
                // can dispose it.
                var status = ScriptRunner.Run(run, o => made = new DesktopHost(o, Launcher.Install), stdout, new StringWriter());

                Assert.Equal(ScriptRunner.CheckFailed, status);
                var trace = stdout.ToString();
                Assert.Contains("\"event\":\"scene\",\"name\":\"PushUpTraining\"", trace);
                Assert.Contains("\"check\":\"missing\",\"ok\":true", trace);
                Assert.Contains("\"check\":\"tap\",\"ok\":false", trace);
                Assert.True(new FileInfo(picture).Length > 0);
            }
            finally
            {
                // The host goes first because the folder being deleted is its data folder.
                made?.Dispose();
                Directory.Delete(folder, recursive: true);
            }
        });
    }
}
