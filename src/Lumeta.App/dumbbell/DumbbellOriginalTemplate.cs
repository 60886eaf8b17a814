/*
 * Builds the node tree of a DumbbellOriginal panel. Build makes the screen component first,
 * because the key declaration, the top text and both buttons are tied to that one instance. The
 * private Button helper gives both buttons the same size and anchor, so only their offsets set
 * them apart.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.dumbbell;

/// <summary>The panel "Dumbbell\Original" (portrait): a dimmed backdrop, a card with the top text, and the back and close buttons.</summary>
public static class DumbbellOriginalTemplate
{
    private static readonly Vector2 CardSize = new(600, 420);

    public static Node Build()
    {
        var screen = new DumbbellOriginal();
        var root = Ui.Canvas("Original", Canvas.Portrait, 10).With(screen);
        // These strings repeat the names of the two buttons below; keep them in step when
        // renaming.
        ScreenKeys.Declare(root, back: ["ReturnScene"], primary: ["BackScene"]);
        var card = Ui.Image("card", ColorF.White, WorkoutStyle.CardRadius).Size(CardSize.X, CardSize.Y).Nest(
            Ui.Text("TopText", "", 40, Palette.DarkGrey).Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -40).Size(CardSize.X - 60, 120)
                .Get<Text>(t => { t.Bold = true; screen.TopText = t; }),
            Button("BackScene", screen.BackScene, "Setting_30", Palette.WarmOrange, ColorF.White).At(0, -40),
            Button("ReturnScene", screen.ReturnScene, "Setting_31", Palette.Grey, Palette.DarkGrey).At(0, -150));
        return root.Nest(Ui.Image("Shade", WorkoutStyle.Shade).Stretch(), ScreenLayout.Frame(Canvas.Portrait).Nest(card));
    }

    private static Node Button(string name, Action operation, string key, ColorF color, ColorF ink) =>
        ScreenLayout.BigButton(name, key, operation, color, ink, 36).Anchor(0.5f, 0.5f).Size(440, 90);
}
