/*
 * Builds the editor's node tree around a PushUpOriginal created first, whose methods become the
 * handlers and whose fields receive the nodes. Build nests the title, pickers, options and buttons
 * in one panel, and the pickers and options share one audio source. No stored value is shown yet:
 * PushUpOriginal.Start fills in the title, the picker positions and the bars from the model.
 */
using System.Globalization;
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.widgets.ScreenLayout;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The layout of the custom programme editor: a panel over the dimmed settings screen with the
/// push-ups and rest pickers, the depth and knee-pad options, and cancel and save buttons.
/// </summary>
public static class PushUpOriginalTemplate
{
    private const int SortingOrder = 10;
    private const float OptionFont = 26;
    private static readonly ColorF Soft = new(0.94f, 0.95f, 0.95f);

    public static Node Build()
    {
        var screen = new PushUpOriginal();
        var root = Ui.Canvas("SettingOriginal", Canvas.Landscape, SortingOrder).With(screen);
        var clicks = root.AddComponent<AudioSource>();
        var panel = Ui.Image("Panel", ColorF.White, 36).Place(140, 36, 1000, 648).Raycast(false);
        panel.Nest(TopText(screen), Pickers(screen, clicks), Options(screen, clicks), Buttons(screen));
        // Back cancels and primary saves, although the saving method is the one called BackScene.
        // The strings match the button names in Buttons, so change them together.
        ScreenKeys.Declare(root, back: ["ReturnScene"], primary: ["BackScene"]);
        return root.Nest(Ui.Image("Dim", ColorF.Black.WithAlpha(0.45f)).Stretch(), Frame().Nest(panel));
    }

    private static Node TopText(PushUpOriginal screen)
    {
        var title = Ui.Text("TopText", "", 44, Palette.DarkGrey).Place(40, 28, 920, 64).Raycast(false);
        title.GetComponent<Text>()!.Bold = true;
        // The text starts empty; initUI sets it through this reference from the model's level.
        screen.TopText = title.GetComponent<Text>();
        return title;
    }

    private static Node Pickers(PushUpOriginal screen, AudioSource clicks)
    {
        var numbers = Numerals("Num", Numbers_value, "Setting_32");
        var rests = Numerals("Break", BreakTime_value, "Setting_33");
        var view = new Vector2(320, 120);
        return Ui.Node("Pickers").Nest(
            PickerGroup("NumObj", "Setting_17", numbers, view, 320, clicks, Soft, Palette.Grey).Place(40, 110, 440, 220).Wire(n => screen.NumObj = n),
            PickerGroup("BreakObj", "Setting_18", rests, view, 320, clicks, Soft, Palette.Grey).Place(520, 110, 440, 220).Wire(n => screen.BreakObj = n));
    }

    private static List<Node> Numerals(string prefix, int[] values, string formatKey)
    {
        var format = T(formatKey);
        // The nodes keep the table's order because the picker's element number is what gets stored
        // and later indexes the same table. ToList builds them once; a lazy query would make new
        // nodes on each pass.
        return values.Select((v, i) =>
        {
            var text = Ui.Text(prefix + i, string.Format(CultureInfo.CurrentCulture, format, v), 54, Palette.DarkGrey);
            text.GetComponent<Text>()!.Bold = true;
            return text;
        }).ToList();
    }

    private static Node Options(PushUpOriginal screen, AudioSource clicks)
    {
        var depth = new SettingDepthEx();
        var kneePad = new SettingKneePadEx();
        // Each choice lists the screen's method, which paints the bar and writes the model, before
        // the option component's own two. PaintBars uses the enum's number as the bar's index, so
        // the order of the choices must agree with eDepth and eKneePad.
        return Ui.Node("Options").Nest(
            OptionGroup("DepthObj", "Setting_19", depth, clicks, Soft,
                ("Setting_54", [screen.activeDepthFull, depth.PlaySEEnableDepth, depth.EnableDepth]),
                ("Setting_55", [screen.activeDepthHalf, depth.PlaySEDisableDepth, depth.DisableDepth]), OptionFont, toggleShowsChoice: false)
                .Place(40, 360, 440, 130).Wire(n => screen.DepthObj = n),
            OptionGroup("KneePadObj", "Setting_23", kneePad, clicks, Soft,
                ("Setting_28", [screen.activeKneePadON, kneePad.PlaySEEnableKneePad, kneePad.EnableKneePad]),
                ("Setting_29", [screen.activeKneePadOFF, kneePad.PlaySEDisableKneePad, kneePad.DisableKneePad]), OptionFont, toggleShowsChoice: false)
                .Place(520, 360, 440, 130).Wire(n => screen.KneePadObj = n));
    }

    private static Node Buttons(PushUpOriginal screen) =>
        Ui.Node("Buttons").Nest(
            BigButton("ReturnScene", "Setting_31", screen.ReturnScene, Soft, Palette.DarkGrey).Place(270, 540, 220, 80),
            BigButton("BackScene", "Setting_30", screen.BackScene, Palette.WarmOrange, ColorF.White).Place(510, 540, 220, 80));
}
