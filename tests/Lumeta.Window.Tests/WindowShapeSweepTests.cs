using Lumeta.Platform.Display;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.UI;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every registered scene and template, at five window shapes (wider than the reference, the
/// reference, a maximised desktop, and two portrait ones), keeps every pressable object fully
/// inside the window. A screen that holds one orientation turns the window to it, as on a
/// phone; the check then holds for the shape it turned to. Pictures go to screenshots/shapes.
/// </summary>
public sealed class WindowShapeSweepTests
{
    private const string Probe = "ShapeProbe";
    private const int SettleFrames = 5;

    /// <summary>Half a pixel of rounding at the edges.</summary>
    private const float Slack = 0.5f;

    public static readonly (int Width, int Height)[] Shapes = [(1280, 560), (1280, 720), (1920, 1080), (800, 1100), (720, 1280)];

    [DisplayFact]
    public void EveryScreen_KeepsItsPressableObjectsInsideTheWindow_AtEveryShape()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var failures = new List<string>();
            var scan = new KeyboardScan();
            var scenes = host.Engine.SceneNames.Where(s => s != Probe).ToList();
            var templates = host.Engine.TemplateNames.ToList();
            foreach (var (w, h) in Shapes)
            {
                foreach (var scene in scenes)
                {
                    Shape(host, w, h);
                    host.LoadScene(scene);
                    failures.AddRange(Check(host, scan, scene, w, h));
                }

                foreach (var template in templates)
                {
                    Shape(host, w, h);
                    host.Engine.RegisterScene(Probe, () => [TemplateSpawner.For(template)]);
                    host.LoadScene(Probe);
                    failures.AddRange(Check(host, scan, template.Replace('\\', '-'), w, h));
                }
            }

            Assert.Empty(failures);
        });
    }

    /// <summary>A window of this size that may take any orientation, as a user leaves it.</summary>
    private static void Shape(DesktopHost host, int width, int height)
    {
        var display = host.Display;
        display.RequestedOrientation = Orientation.AutoRotation;
        display.AutorotateToPortrait = display.AutorotateToPortraitUpsideDown = true;
        display.AutorotateToLandscapeLeft = display.AutorotateToLandscapeRight = true;
        RaylibDisplay.Resize(width, height);
        host.Step();
    }

    private static IEnumerable<string> Check(DesktopHost host, KeyboardScan scan, string name, int w, int h)
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            host.Step();
        }

        host.Step(Path.Combine(WindowFixture.ScreenshotFolder, "shapes", $"{name}-{w}x{h}.png"));
        var (width, height) = (host.Display.Width, host.Display.Height);
        host.Engine.Ui.Scan(scan);
        return scan.Pressables
            .Where(p => p.Pixels.X < -Slack || p.Pixels.Y < -Slack || p.Pixels.X + p.Pixels.Width > width + Slack || p.Pixels.Y + p.Pixels.Height > height + Slack)
            .Select(p => $"{name} at {w}x{h} (shown {width}x{height}): {p.Node.Path} lies at {p.Pixels}");
    }
}
