using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Storage;
using Lumeta.Platform.UI;
using Xunit.Abstractions;

namespace Lumeta.Window.Tests;

/// <summary>
/// The visual sweep: every registered scene and every registered template, in every locale, at
/// 1280 × 720 and at 720 × 1280 where the screen lays itself out for that shape, is built,
/// photographed (screenshots/sweep/LOCALE/NAME-SHAPE.png) and checked (<see cref="SweepChecks"/>).
/// New screens are swept as soon as they are registered.
/// </summary>
public sealed class VisualSweepTests(ITestOutputHelper output)
{
    private const string Probe = "SweepProbe";

    /// <summary>Long enough for fades and the first announcements to settle.</summary>
    private const int SceneFrames = 30;

    private const int TemplateFrames = 6;

    private static readonly (string Code, string Name)[] Locales =
    [
        ("ja", "Japanese (ja)"), ("zh-CN", "Chinese (Simplified) (zh-CN)"), ("zh-hant", "Chinese (Traditional) (zh-hant)"), ("en", "English (en)"),
    ];

    private static readonly bool[] Shapes = [false, true];

    [DisplayFact]
    public void EveryScreen_InEveryLocaleAndShape_FitsItsTexts_HasItsGlyphs_AndCanBePressed()
    {
        var failures = new List<string>();
        WindowThread.Run(() =>
        {
            foreach (var (code, name) in Locales)
            {
                failures.AddRange(SweepLocale(code, name));
            }
        });

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    private List<string> SweepLocale(string locale, string localeName)
    {
        using var host = WindowFixture.Open(locale);
        var fonts = new FontSet(Path.Combine(AssetLocator.FindRoot(), "fonts"), () => localeName, _ => { });
        var checks = new SweepChecks(host.Engine, fonts, [FontSet.Regular, FontSet.Bold, FontSet.CjkFileFor(localeName), FontSet.BoldFile(FontSet.CjkFileFor(localeName))]);
        var failures = new List<string>();
        var scenes = host.Engine.SceneNames.ToList();
        foreach (var template in host.Engine.TemplateNames.ToList())
        {
            TemplateSpawner? spawner = null;
            host.Engine.RegisterScene(Probe, () =>
            {
                var node = TemplateSpawner.For(template);
                spawner = node.GetComponent<TemplateSpawner>();
                return [node];
            });
            failures.AddRange(Sweep(host, checks, Probe, template, TemplateFrames, () => spawner?.Created is { } n ? [n] : []));
        }

        foreach (var scene in scenes)
        {
            failures.AddRange(Sweep(host, checks, scene, scene, SceneFrames, () => host.Engine.Roots));
        }

        return failures.ConvertAll(f => $"{locale}: {f}");
    }

    private List<string> Sweep(DesktopHost host, SweepChecks checks, string scene, string name, int frames, Func<IEnumerable<Node>> screen)
    {
        var failures = new List<string>();
        foreach (var portrait in Shapes)
        {
            var shape = portrait ? "portrait" : "landscape";
            try
            {
                Shape(host, portrait);
                host.LoadScene(scene);
                host.FramesUndrawn(frames);
                var roots = screen().ToList();
                if (!LaysOutFor(host, roots, portrait))
                {
                    continue;
                }

                var picture = Path.Combine(WindowFixture.ScreenshotFolder, "sweep", host.Options.Locale!, $"{name.Replace('\\', '-')}-{shape}.png");
                host.Step(picture);
                failures.AddRange(checks.Check(roots).Select(f => $"{name} ({shape}): {f}"));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failures.Add($"{name} ({shape}): {e}");
            }
        }

        output.WriteLine($"{host.Options.Locale} {name}: {failures.Count} problems");
        return failures;
    }

    /// <summary>A window of the shape that lets every screen turn, settled over a few frames.</summary>
    private static void Shape(DesktopHost host, bool portrait)
    {
        WindowFixture.Upright(host.Display);
        if (portrait)
        {
            host.Display.Rotate();
        }

        host.FramesUndrawn(3);
    }

    /// <summary>
    /// Whether the screen shows itself in this shape: the window kept it (a screen that asks for
    /// the other orientation reshapes the window), it is still there (a dialog for the other shape
    /// closes itself) and a shown canvas is laid out for it.
    /// </summary>
    private static bool LaysOutFor(DesktopHost host, List<Node> roots, bool portrait)
    {
        var shown = roots.Where(r => r.ActiveInHierarchy && !r.IsDestroyed).ToList();
        if (Orientation.IsPortrait(host.Display.Orientation) != portrait || shown.Count == 0)
        {
            return false;
        }

        var canvases = shown.Select(r => r.GetComponent<Canvas>()).OfType<Canvas>().ToList();
        return canvases.Count == 0 || canvases.Exists(c => c.ReferenceResolution.Y > c.ReferenceResolution.X == portrait);
    }
}
