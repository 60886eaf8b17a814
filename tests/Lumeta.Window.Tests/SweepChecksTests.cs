/*
 * Plants three faults and one intended cover on a single canvas, shows it in a real window and
 * runs SweepChecks over it. The findings are gathered on the window thread and compared after it
 * returns.
 */
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Storage;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Window.Tests;

/// <summary>The sweep's checks find each fault they are for, with real fonts, and excuse a cover that is meant.</summary>
public sealed class SweepChecksTests
{
    [DisplayFact]
    public void Checks_FindASpillingText_AMissingGlyph_AndACoveredButton_ButNotAnOpenDialog()
    {
        var found = new List<string>();
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            // Sibling order decides what covers what: Shade lies over Behind but under Hidden.
            // Shade fills the window, so Behind is excused; the smaller Sticker shares Hidden's
            // anchor and covers its centre, which counts as a fault.
            var canvas = Ui.Canvas("Screen", Canvas.Landscape).Nest(
                Ui.Image("Box", ColorF.White).Anchor(0.2f, 0.8f).Size(60, 50).Nest(Ui.Text("Spill", "Supercalifragilistic", 40)),
                Ui.Image("Box2", ColorF.White).Anchor(0.4f, 0.8f).Size(200, 60).Nest(Ui.Text("Snow", "Snow \u2603", 30)),
                Ui.Button("Behind", null, ColorF.White).Anchor(0.2f, 0.3f).Size(200, 100),
                Ui.Image("Shade", new ColorF(0, 0, 0, 0.3f)).Stretch(),
                Ui.Button("Hidden", null, ColorF.White).Anchor(0.7f, 0.3f).Size(200, 100),
                Ui.Image("Sticker", ColorF.Black).Anchor(0.7f, 0.3f).Size(100, 60));
            host.Engine.AddRoot(canvas);
            host.Frames(2);
            var fonts = new FontSet(Path.Combine(AssetLocator.FindRoot(), "fonts"), () => "English (en)", _ => { });
            var checks = new SweepChecks(host.Engine, fonts, [FontSet.Regular, FontSet.Bold, FontSet.Japanese]);
            found.AddRange(checks.Check([canvas]));
        });

        // Exactly three findings must come, texts before pressables as the checks yield them; a
        // report on Behind would be a fourth and fail. The spill's width is measured from the
        // font, so only the beginning is compared.
        Assert.Collection(
            found,
            f => Assert.StartsWith("text \"Supercalifragilistic\" at Screen/Box/Spill is ", f, StringComparison.Ordinal),
            f => Assert.Equal("text \"Snow \u2603\" at Screen/Box2/Snow has no glyph for \u2603 (U+2603)", f),
            f => Assert.Equal("Screen/Hidden cannot be pressed: it is covered by \"Screen/Sticker\"", f));
    }
}
