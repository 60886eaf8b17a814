/*
 * Creates one Title behaviour and one AudioSource on a hub node, then builds the screen twice
 * around them, so a press in either variant reaches the same object. Each pass stores its dialogs
 * and badge in the matching Title fields, which lets Title keep both variants in the same state.
 * The orientation watcher is created last, because its setup reads the dialog fields those passes
 * fill. Within a variant, the header, trainer cards and record button sit in a fixed-size frame,
 * and the dialogs lie over it.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.title.TitleLayout;

namespace Lumeta.App.title;

/// <summary>
/// Builds the scene "Title": the orientation watcher, the hub's behaviour with its sound source,
/// and the landscape variant "Title" and portrait variant "Title_Vertical" of the screen, each
/// with its own terms and version dialogs.
/// </summary>
public static class TitleScene
{
    /// <summary>
    /// The scene's registered name; SIDE has the same text but names the landscape canvas inside
    /// the scene.
    /// </summary>
    public const string NAME = "Title";
    public const string SIDE = "Title";
    public const string VERTICAL = "Title_Vertical";

    public static IEnumerable<Node> Build()
    {
        var title = new Title();
        var hub = new Node("TitleScreen").With(title);
        var sounds = hub.AddComponent<AudioSource>();
        var side = Variant(title, sounds, vertical: false);
        // The portrait variant starts inactive, so only one screen shows until the watcher, which
        // holds both nodes, switches them.
        var vertical = Variant(title, sounds, vertical: true).Active(false);
        var detector = DeviceOrientationDetector.Create(DeviceOrientationDetector.eSceneType.Title, d =>
        {
            (d.titleObj, d.title_VerticalObj) = (side, vertical);
            (d.VersionDialogObj, d.VersionDialog_VerticalObj) = (title.VersionDialog, title.VersionDialog_Vertical);
        });
        return [detector, hub, side, vertical];
    }

    /// <summary>
    /// Builds one whole screen and records its dialogs and badge in Title. Calling it has that side
    /// effect, so it should run once for each orientation.
    /// </summary>
    private static Node Variant(Title title, AudioSource sounds, bool vertical)
    {
        // The frame keeps the design size in the middle of the canvas, and the positions in the
        // header, cards and record button count from its top-left corner.
        var frame = vertical ? new Node("Frame").Anchor(0.5f, 0.5f).Size(720, 1280) : new Node("Frame").Anchor(0.5f, 0.5f).Size(1280, 720);
        var licence = TitleDialogTemplates.LicenseDialog(title, sounds, vertical);
        var version = TitleDialogTemplates.VersionDialog(sounds, vertical);
        var badge = Badge();
        if (vertical)
        {
            (title.LicenseDialog_Vertical, title.VersionDialog_Vertical, title.NewIcon_Vertical) = (licence, version, badge);
        }
        else
        {
            (title.LicenseDialog, title.VersionDialog, title.NewIcon) = (licence, version, badge);
        }

        var cards = TrainerCards(title, vertical);
        var header = vertical ? HeaderVertical(title, sounds, badge) : HeaderSide(title, sounds, badge);
        frame.Nest(header);
        frame.Nest(cards);
        frame.Nest(RecordButton(title, vertical));
        var canvas = Ui.Canvas(vertical ? VERTICAL : SIDE, vertical ? Canvas.Portrait : Canvas.Landscape);
        // The hub is where the app starts: Esc leads nowhere, Enter goes to the push-up trainer.
        ScreenKeys.Declare(canvas, primary: ["goPushUp"]);
        // Order is depth: background, frame, then dialogs. The dialogs hang on the canvas and not
        // in the frame, so their dimmer covers the whole screen and not just the frame's area.
        return canvas.Nest(Ui.Image("Back", Palette.Sage).Stretch(), frame, licence, version);
    }

    /// <summary>
    /// The buttons run right to left from a margin of 40: 1028 to 1240, 832 to 1012 and 744 to 816,
    /// with gaps of 16. The title texts end at 720, clear of them.
    /// </summary>
    private static Node HeaderSide(Title title, AudioSource sounds, Node badge) => Ui.Node("Header").Nest(
        Label("AppName", T("Title_01"), 60, Palette.DarkGrey, bold: true).Box(60, 36, 660, 80),
        Label("Motto", T("Title_03"), 30, Palette.DarkGrey).Box(60, 116, 660, 48),
        DebugButton(title).Box(744, 48, 72, 72),
        NewsButton(title, badge, 26).Box(832, 48, 180, 72),
        AboutButton(title, sounds, 26).Box(1028, 48, 212, 72));

    /// <summary>
    /// Here the two wide buttons get a row of their own below the motto: 40 to 350 and 370 to 680
    /// in a frame 720 wide.
    /// </summary>
    private static Node HeaderVertical(Title title, AudioSource sounds, Node badge) => Ui.Node("Header").Nest(
        Label("AppName", T("Title_01"), 60, Palette.DarkGrey, TextHAlign.Center, bold: true).Box(40, 70, 640, 84),
        Label("Motto", T("Title_03"), 30, Palette.DarkGrey, TextHAlign.Center).Box(40, 154, 640, 48),
        DebugButton(title).Box(628, 20, 72, 72),
        NewsButton(title, badge, 30).Box(40, 236, 310, 80),
        AboutButton(title, sounds, 30).Box(370, 236, 310, 80));

    /// <summary>
    /// The badge is made by the caller, since Title must hold it too, and is nested here so that it
    /// moves with the button.
    /// </summary>
    private static Node NewsButton(Title title, Node badge, float fontSize)
    {
        var button = LabelButton("openURL", T("Title_06"), title.openURL, ColorF.White, Palette.DarkGrey, fontSize);
        return button.Nest(badge);
    }

    /// <summary>The "new" badge sits on the news button's top-right corner; hidden until the news check shows it.</summary>
    private static Node Badge()
    {
        var text = Label("Text", T("Title_05"), 22, Palette.DarkGrey, TextHAlign.Center, bold: true).Stretch(6, 2, 6, 2);
        // The badge's centre lies 12 left of and 4 below the corner, so at 76 by 36 it sticks out
        // 26 to the right and 14 above. With raycast off, a press on it goes to the button.
        return Ui.Image("NewIcon", Palette.Orange, 18).Raycast(false).Anchor(1, 1).Pivot(0.5f, 0.5f).At(-12, -4).Size(76, 36)
            .Active(false).Nest(text);
    }

    private static Node AboutButton(Title title, AudioSource sounds, float fontSize)
    {
        var button = LabelButton("openDialog", T("Title_07"), title.openDialog, ColorF.White, Palette.DarkGrey, fontSize);
        // The sound is a second click handler; the clip is looked up at each press.
        button.GetComponent<Button>()!.OnClick.Add(() => sounds.PlayOneShot(SoundEffects.Get("dialog_open")));
        // Both variants write this field, so it ends up with the portrait button's image, the one
        // built last.
        return button.Get<Image>(i => title.DialogOpen = i);
    }

    /// <summary>The reminder test aid, shown only when the app runs with its log on the terminal.</summary>
    private static Node DebugButton(Title title) =>
        TitleDialogTemplates.IconButton("DebugPushNotification", TitlePictures.Bell(Palette.DarkGrey), title.DebugPushNotification)
            .Active(Engine.Current.Services.Log.Verbose);

    /// <summary>
    /// Builds the cards from one table, so a new trainer needs a row here and room in the layout
    /// below.
    /// </summary>
    private static Node[] TrainerCards(Title title, bool vertical)
    {
        // Name becomes the node name, and the canvas's primary key refers to "goPushUp". Keep
        // hands the card's Image to a Title field that both variants share, so the portrait one,
        // built second, remains.
        var cards = new (string Name, string Key, Picture Picture, Action Go, Action<Image> Keep)[]
        {
            ("goPlank", "Title_00", TitlePictures.Plank(), title.goPlank, i => title.Plank = i),
            ("goPushUp", "Title_02", TitlePictures.PushUp(), title.goPushUp, i => title.PushUp = i),
            ("goDumbbell", "Title_21", TitlePictures.Dumbbell(), title.goDumbbell, i => title.Dumbbell = i),
        };
        // Landscape puts the cards in a row at x = 60, 460 and 860, the last ending at 1220 of
        // 1280. Portrait stacks them at y = 352, 588 and 824, the last ending at 1036, above the
        // record button at 1090.
        return cards.Select((c, i) => Card(c.Name, c.Key, c.Picture, c.Go, vertical).Get(c.Keep)
            .Box(vertical ? 40 : 60 + (i * 400), vertical ? 352 + (i * 236) : 196, vertical ? 640 : 360, vertical ? 212 : 360)).ToArray();
    }

    /// <summary>A trainer's card: its figure and name; side by side in portrait, stacked in landscape.</summary>
    private static Node Card(string name, string key, Picture picture, Action go, bool vertical)
    {
        var card = Ui.Button(name, go, ColorF.White, 32);
        ChangeColorButton.AddTo(card, Pressed);
        // Raycast is off so that a press on the figure counts for the card beneath.
        var image = Ui.Picture("Picture", picture).Raycast(false);
        var label = Label("Label", T(key), 40, Palette.DarkGrey, vertical ? TextHAlign.Left : TextHAlign.Center, bold: true);
        return vertical
            ? card.Nest(image.Box(24, 24, 300, 164), label.Box(344, 24, 276, 164))
            : card.Nest(image.Box(30, 36, 300, 190), label.Box(20, 250, 320, 80));
    }

    private static Node RecordButton(Title title, bool vertical)
    {
        var button = Ui.Button("goRecord", title.goRecord, Palette.DarkGrey, 32).Get<Image>(i => title.Record = i);
        // This dark button takes a darker pressed colour of its own in place of the light shared
        // Pressed.
        ChangeColorButton.AddTo(button, new Color32(80, 80, 80));
        var (w, h) = vertical ? (640f, 150f) : (1160f, 100f);
        // The icon is centred in height: 35 from the top in portrait and 10 in landscape. The
        // label fills the full height, which centres its text beside the icon.
        button.Nest(
            Ui.Picture("Icon", TitlePictures.Calendar()).Raycast(false).Box(vertical ? 40 : 380, (h - 80) / 2, 80, 80),
            Label("Label", T("Title_04"), 40, ColorF.White, TextHAlign.Left, bold: true).Box(vertical ? 150 : 490, 0, 400, h));
        return button.Box(vertical ? 40 : 60, vertical ? 1090 : 584, w, h);
    }
}
