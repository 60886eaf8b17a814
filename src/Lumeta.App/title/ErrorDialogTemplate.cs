/*
 * Registers two engine templates whose factories build a new dialog tree on each call, so no two
 * trees share an ErrorDialog behaviour.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.title.TitleLayout;

namespace Lumeta.App.title;

/// <summary>The no-network dialog in its landscape ("ErrorDialog") and portrait ("ErrorDialog_Vertical") variants.</summary>
public static class ErrorDialogTemplate
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterTemplate(DeviceOrientationDetector.ERROR_DIALOG, () => Build(vertical: false));
        engine.RegisterTemplate(DeviceOrientationDetector.ERROR_DIALOG_VERTICAL, () => Build(vertical: true));
    }

    private static Node Build(bool vertical)
    {
        // Created before the tree because the button binds to this instance's Close, and the same
        // instance must sit on the root, the node that Close destroys.
        var dialog = new ErrorDialog();
        var (width, height) = vertical ? (600f, 520f) : (760f, 420f);
        // Sizes follow the panel: at height 420 the message spans 120 to 260 and the button starts
        // at 284; at 520 these become 360 and 384.
        var panel = Panel("Panel", width, height).Nest(
            Label("Heading", T("Title_13"), 38, Palette.DarkGrey, TextHAlign.Center, bold: true).Box(40, 40, width - 80, 60),
            Label("Message", T("Title_14"), 30, Palette.DarkGrey, TextHAlign.Center).Box(40, 120, width - 80, height - 280),
            LabelButton("Close", T("Title_15"), dialog.Close, Palette.DarkGrey, ColorF.White).Box((width - 280) / 2, height - 136, 280, 88));
        var root = Ui.Canvas("ErrorDialog", vertical ? Canvas.Portrait : Canvas.Landscape, ERROR_ORDER).With(dialog);
        ScreenKeys.Declare(root, back: ["Close"], primary: ["Close"]);
        return root.Nest(Dimmer(), panel);
    }
}
