using Lumeta.Platform.Raylib;
using Xunit.Abstractions;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every registered scene runs in the real window for a few seconds and draws something, without
/// asking for a screen that is not registered; where the scene lets the window turn, it is turned
/// and photographed again.
/// </summary>
public sealed class SceneSmokeTests(ITestOutputHelper output)
{
    private const double SecondsPerScene = 3;
    private const double SecondsAfterTurn = 1;

    /// <summary>Logged by the engine when a scene asks for a screen that is not registered.</summary>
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
                    foreach (var capture in Run(host, scene))
                    {
                        output.WriteLine($"{scene}: {capture.Path}");
                        if (capture.IsSingleColour)
                        {
                            failures.Add($"{scene}: the frame has a single colour");
                        }
                    }

                    failures.AddRange(log.Where(l => l.StartsWith(MissingTemplate, StringComparison.Ordinal)).Select(l => $"{scene}: {l}"));
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    failures.Add($"{scene}: {e}");
                }
            }

            Assert.Empty(failures);
        });
    }

    private static List<FrameCapture> Run(DesktopHost host, string scene)
    {
        WindowFixture.Upright(host.Display);
        host.LoadScene(scene);
        StepFor(host, SecondsPerScene);
        var captures = new List<FrameCapture> { host.Step(Picture(scene))! };
        if (host.Display.Rotate())
        {
            StepFor(host, SecondsAfterTurn);
            captures.Add(host.Step(Picture($"{scene}-turned"))!);
        }

        return captures;
    }

    private static void StepFor(DesktopHost host, double seconds)
    {
        for (var t = 0.0; t < seconds; t += WindowFixture.FrameTime)
        {
            host.Step();
        }
    }

    private static string Picture(string name) => Path.Combine(WindowFixture.ScreenshotFolder, $"{name}.png");
}
