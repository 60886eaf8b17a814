using Lumeta.Platform.Raylib;
using Xunit.Abstractions;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every registered template, created during a frame as a scene manager creates its screens,
/// is drawn in that very frame as its start step left it: its first frame matches its third
/// (texts not garbled by a glyph atlas freed before the batch drew it, toggles and pickers
/// already showing the stored choices).
/// </summary>
public sealed class FirstFrameTests(ITestOutputHelper output)
{
    private const string Probe = "FirstFrameProbe";

    /// <summary>Share of pixels that may differ: a blinking caret or a starting animation, not a whole widget.</summary>
    private const double Tolerance = 0.002;

    [DisplayFact]
    public void EveryTemplate_FirstFrameMatchesTheThird()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var failures = new List<string>();
            foreach (var template in host.Engine.TemplateNames.ToList())
            {
                WindowFixture.Upright(host.Display);
                TemplateSpawner? spawner = null;
                host.Engine.RegisterScene(Probe, () =>
                {
                    var node = TemplateSpawner.For(null);
                    spawner = node.GetComponent<TemplateSpawner>();
                    return [node];
                });
                host.LoadScene(Probe);
                Settle(host);
                spawner!.Template = template;
                var name = template.Replace('\\', '-');
                var first = host.Step(Picture($"first-frame-{name}-1"))!;
                host.Step();
                var third = host.Step(Picture($"first-frame-{name}-3"))!;
                var share = DifferingShare(first, third);
                output.WriteLine($"{template}: {share:P2} of the pixels differ");
                if (spawner.Created is null)
                {
                    failures.Add($"{template}: not created");
                }
                else if (spawner.Created.IsDestroyed)
                {
                    // A dialog that closes itself on the turn of the window before it has nothing to compare.
                    output.WriteLine($"{template}: closed itself, not compared");
                }
                else if (share > Tolerance)
                {
                    failures.Add($"{template}: {share:P2} of the pixels differ between frames 1 and 3");
                }
            }

            Assert.Empty(failures);
        });
    }

    /// <summary>A window turned for the template before is reshaped over a few frames.</summary>
    private static void Settle(DesktopHost host)
    {
        for (var i = 0; i < 3; i++)
        {
            host.Step();
        }
    }

    private static double DifferingShare(FrameCapture a, FrameCapture b)
    {
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (Distance(a.Pixel(x, y), b.Pixel(x, y)) > 24)
                {
                    differing++;
                }
            }
        }

        return differing / (double)(a.Width * a.Height);
    }

    private static int Distance(int p, int q) =>
        Math.Abs((p >> 16) - (q >> 16)) + Math.Abs(((p >> 8) & 0xFF) - ((q >> 8) & 0xFF)) + Math.Abs((p & 0xFF) - (q & 0xFF));

    private static string Picture(string name) => Path.Combine(WindowFixture.ScreenshotFolder, $"{name}.png");
}
