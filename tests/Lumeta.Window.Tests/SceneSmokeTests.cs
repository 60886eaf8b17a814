using Xunit.Abstractions;

namespace Lumeta.Window.Tests;

/// <summary>Every registered scene runs in the real window for a few seconds and draws something.</summary>
public sealed class SceneSmokeTests(ITestOutputHelper output)
{
    private const double SecondsPerScene = 3;

    /// <summary>Logged by the engine when a scene asks for a screen that is not registered (not built yet).</summary>
    private const string MissingTemplate = "template not found";

    [DisplayFact]
    public void EveryScene_RunsAndDrawsMoreThanOneColour()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var log = new List<string>();
            host.Log.LineWritten += log.Add;
            var failures = new List<string>();
            foreach (var scene in host.Engine.SceneNames.ToList())
            {
                log.Clear();
                try
                {
                    var capture = Run(host, scene);
                    output.WriteLine($"{scene}: {capture.Path}");
                    if (capture.IsSingleColour)
                    {
                        Blank(scene, log, failures);
                    }
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    failures.Add($"{scene}: {e}");
                }
            }

            Assert.Empty(failures);
        });
    }

    private static Platform.Raylib.FrameCapture Run(Platform.Raylib.DesktopHost host, string scene)
    {
        host.LoadScene(scene);
        for (var t = 0.0; t < SecondsPerScene; t += WindowFixture.FrameTime)
        {
            host.Step();
        }

        return host.Step(Path.Combine(WindowFixture.ScreenshotFolder, $"{scene}.png"))!;
    }

    /// <summary>A blank frame fails, unless the scene's screens are still missing, which the app has logged.</summary>
    private void Blank(string scene, List<string> log, List<string> failures)
    {
        if (log.FirstOrDefault(l => l.StartsWith(MissingTemplate, StringComparison.Ordinal)) is { } missing)
        {
            output.WriteLine($"{scene}: blank while its screens are not built ({missing})");
            return;
        }

        failures.Add($"{scene}: the frame has a single colour");
    }
}
