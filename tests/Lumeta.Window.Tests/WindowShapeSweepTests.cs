using Lumeta.Platform.Display;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.UI;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every registered scene and template, in every locale, at five window shapes (wider than the
/// reference, the reference, a maximised desktop, and two portrait ones), keeps every pressable
/// object fully inside the window. The user has sized the window, so a screen that holds one
/// orientation keeps its layout and lets its canvas grow along the window's other side. Pictures
/// go to screenshots/shapes/LOCALE. A screen settles over frames that are not drawn, and only the
/// frame it is photographed in is drawn: the sweep takes hundreds of pictures.
/// </summary>
public sealed class WindowShapeSweepTests
{
    private const string Probe = "ShapeProbe";

    /// <summary>Long enough for a scene's fade-in and first announcements, and for a template's start.</summary>
    private const int SceneFrames = 30;
    private const int TemplateFrames = 5;

    /// <summary>Half a pixel of rounding at the edges.</summary>
    private const float Slack = 0.5f;

    public static readonly (int Width, int Height)[] Shapes = [(1280, 560), (1280, 720), (1920, 1080), (800, 1100), (720, 1280)];

    public static readonly TheoryData<string> Locales = new("ja", "zh-CN", "zh-hant", "en");

    /// <summary>A scene that opens under a first-run dialog, and the button that answers it: once
    /// answered, the scene is photographed again at every shape without it.</summary>
    private static readonly Dictionary<string, string> FirstRunDialogs = new() { ["Title"] = "closeLicence" };

    [DisplayTheory]
    [MemberData(nameof(Locales))]
    public void EveryScreen_KeepsItsPressableObjectsInsideTheWindow_AtEveryShape(string locale)
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open(locale);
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
                    failures.AddRange(Check(host, scan, locale, scene, SceneFrames, w, h));
                }

                foreach (var template in templates)
                {
                    Shape(host, w, h);
                    host.Engine.RegisterScene(Probe, () => [TemplateSpawner.For(template)]);
                    host.LoadScene(Probe);
                    failures.AddRange(Check(host, scan, locale, template.Replace('\\', '-'), TemplateFrames, w, h));
                }
            }

            foreach (var (scene, answer) in FirstRunDialogs)
            {
                host.LoadScene(scene);
                host.FramesUndrawn(SceneFrames);
                host.Tap(answer);
                foreach (var (w, h) in Shapes)
                {
                    Shape(host, w, h);
                    host.LoadScene(scene);
                    failures.AddRange(Check(host, scan, locale, scene + "-answered", SceneFrames, w, h));
                }
            }

            Assert.Empty(failures);
        });
    }

    /// <summary>A window the user gave this size, on a display that may take any orientation.</summary>
    private static void Shape(DesktopHost host, int width, int height)
    {
        var display = host.Display;
        display.RequestedOrientation = Orientation.AutoRotation;
        display.AutorotateToPortrait = display.AutorotateToPortraitUpsideDown = true;
        display.AutorotateToLandscapeLeft = display.AutorotateToLandscapeRight = true;
        display.Resize(width, height);
    }

    private static IEnumerable<string> Check(DesktopHost host, KeyboardScan scan, string locale, string name, int frames, int w, int h)
    {
        host.FramesUndrawn(frames);
        host.Step(Path.Combine(WindowFixture.ScreenshotFolder, "shapes", locale, $"{name}-{w}x{h}.png"));
        var (width, height) = (host.Display.Width, host.Display.Height);
        var shaped = width == w && height == h ? [] : new[] { $"{name} at {w}x{h}: the window became {width}x{height}" };
        host.Engine.Ui.Scan(scan);
        return shaped.Concat(scan.Pressables
            .Where(p => p.Pixels.X < -Slack || p.Pixels.Y < -Slack || p.Pixels.X + p.Pixels.Width > width + Slack || p.Pixels.Y + p.Pixels.Height > height + Slack)
            .Select(p => $"{name} at {w}x{h}: {p.Node.Path} lies at {p.Pixels}"))
            .ToList();
    }
}
