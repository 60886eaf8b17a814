namespace Lumeta.Window.Tests;

/// <summary>Every registered scene runs in the real window for a few seconds and draws something.</summary>
public sealed class SceneSmokeTests
{
    private const double SecondsPerScene = 3;

    [DisplayFact]
    public void EveryScene_RunsAndDrawsMoreThanOneColour()
    {
        using var host = WindowFixture.Open();
        var failures = new List<string>();
        foreach (var scene in host.Engine.SceneNames.ToList())
        {
            try
            {
                host.LoadScene(scene);
                for (var t = 0.0; t < SecondsPerScene; t += WindowFixture.FrameTime)
                {
                    host.Step();
                }

                var capture = host.Step(Path.Combine(WindowFixture.ScreenshotFolder, $"{scene}.png"))!;
                if (capture.IsSingleColour)
                {
                    failures.Add($"{scene}: the frame has a single colour ({capture.Path})");
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failures.Add($"{scene}: {e}");
            }
        }

        Assert.Empty(failures);
    }
}
