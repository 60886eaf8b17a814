/*
 * Builds the node trees of the two dialogs, once for each title variant, and wires their buttons
 * to behaviour objects. Consent and the link to the terms page go to the shared Title, while
 * refusal goes to a LicenseAgreement and the version dialog's buttons to a VersionDialog, both
 * made anew for each tree. TitleScene stores the returned nodes in Title, which later switches
 * them on and off. Sounds play through the AudioSource passed in, which sits on the hub and not in
 * a dialog, so it does not depend on the dialog staying active.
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

/// <summary>The terms-of-use and version dialogs of one title variant; both start hidden.</summary>
public static class TitleDialogTemplates
{
    private const float TERMS_FONT_SIZE = 28;

    /// <summary>The terms: a scrolling text with its scrollbar, a link to the web page, refusal and consent.</summary>
    public static Node LicenseDialog(Title title, AudioSource sounds, bool vertical)
    {
        // Heights below are taken from the panel's: the text gets h - 270, so it runs from 120 to
        // 510 in landscape and to 1030 in portrait, 26 above the buttons either way.
        var (w, h) = vertical ? (660f, 1180f) : (1080f, 660f);
        var agreement = new LicenseAgreement
        {
            aClipInputConsentSE = SoundEffects.Get("consent"),
            aClipInputRefusalSE = SoundEffects.Get("refusal"),
        };
        var panel = Panel("LicenseAgreement", w, h).With(agreement);
        var (view, bar) = TermsText(agreement);
        var refuse = LabelButton("Refusal", T("Title_11"), agreement.Refusal, Palette.Grey, Palette.DarkGrey, 30);
        refuse.GetComponent<Button>()!.OnClick.Add(() => sounds.PlayOneShot(agreement.aClipInputRefusalSE));
        var consent = LabelButton("closeLicence", T("Title_10"), title.closeLicence, Palette.DarkGrey, ColorF.White, 30);
        // A second handler beside title.closeLicence, which hides the terms in both variants and
        // saves the consent.
        consent.GetComponent<Button>()!.OnClick.Add(() => sounds.PlayOneShot(agreement.aClipInputConsentSE));
        var buttonWidth = (w - 120) / 2;
        panel.Nest(
            Label("Heading", T("Title_09"), 40, Palette.DarkGrey, bold: true).Box(40, 30, w - 180, 70),
            IconButton("openLicence", TitlePictures.Globe(Palette.DarkGrey), title.openLicence).Box(w - 112, 28, 72, 72),
            view.Box(40, 120, w - 100, h - 270),
            bar.Box(w - 50, 120, 14, h - 270),
            refuse.Box(40, h - 124, buttonWidth, 88),
            consent.Box(80 + buttonWidth, h - 124, buttonWidth, 88));
        // The dimmer is nested before the panel so that it lies behind it and does not take the
        // presses meant for the buttons.
        var dialog = Ui.Node("LicenseDialog").Active(false).Nest(Dimmer(), panel);
        // Back counts as refusal, never as consent; the strings must match the button names above.
        ScreenKeys.Declare(dialog, back: ["Refusal"], primary: ["closeLicence"]);
        return dialog;
    }

    /// <summary>The version dialog: the app's name and version, the online manual and close.</summary>
    public static Node VersionDialog(AudioSource sounds, bool vertical)
    {
        var (w, h) = vertical ? (600f, 500f) : (720f, 460f);
        var dialog = new VersionDialog { audioSource = sounds, aClipCloseDialog = SoundEffects.Get("dialog_close") };
        var close = LabelButton("Close", T("Title_15"), dialog.Close, Palette.DarkGrey, ColorF.White, 30);
        dialog.objColseButton = close;
        // Built empty; the behaviour keeps the Text in textVersion so that the version can be
        // filled in later.
        var version = Label("Version", "", 30, Palette.DarkGrey, TextHAlign.Center).Get<Text>(t => dialog.textVersion = t);
        var panel = Panel("Panel", w, h).Nest(
            Label("Heading", T("Title_07"), 40, Palette.DarkGrey, TextHAlign.Center, bold: true).Box(40, 36, w - 80, 64),
            Label("AppName", T("Title_01"), 34, Palette.DarkGrey, TextHAlign.Center).Box(40, 110, w - 80, 52),
            version.Box(40, 166, w - 80, 48),
            LabelButton("OnlineManual", T("Title_08"), dialog.OnlineManual, Palette.Sage, Palette.DarkGrey, 30).Box(60, h - 236, w - 120, 84),
            close.Box(60, h - 128, w - 120, 84));
        var root = Ui.Node("VersionDialog").With(dialog).Active(false).Nest(Dimmer(), panel);
        // The dialog has nothing to confirm, so both keys close it.
        ScreenKeys.Declare(root, back: ["Close"], primary: ["Close"]);
        return root;
    }

    /// <summary>A round button that shows only a picture.</summary>
    public static Node IconButton(string name, Picture picture, Action onClick)
    {
        var node = Ui.Button(name, onClick, ColorF.White, 36);
        node.Add(Ui.Picture("Icon", picture).Stretch(10, 10, 10, 10).Raycast(false));
        ChangeColorButton.AddTo(node, Pressed);
        return node;
    }

    /// <summary>
    /// Builds the scrolling text and its bar as two separate nodes, because the caller places them
    /// side by side in the panel: the view ends at w - 60 and the bar starts at w - 50.
    /// </summary>
    private static (Node View, Node Bar) TermsText(LicenseAgreement agreement)
    {
        var view = Ui.ScrollView("Scroll View", horizontal: false, vertical: true);
        var scroll = view.GetComponent<ScrollView>()!;
        scroll.MovementType = MovementType.Clamped;
        var content = view.FindChild("Viewport/Content")!;
        var text = Ui.Text("Text", T("Title_12"), TERMS_FONT_SIZE, Palette.DarkGrey, TextHAlign.Left, TextVAlign.Top).Stretch(0, 0, 24, 0).Raycast(false);
        var terms = text.GetComponent<Text>()!;
        // Keeps the font at its set size; long terms are scrolled and not squeezed into the view.
        terms.ShrinkToFit = false;
        content.Add(text);
        view.With(new InitializeLicenseText());
        view.FindChild("Viewport")!.With(new LicenseText { textLicense = terms, content = content.Rect });
        var bar = Ui.Scrollbar("Scrollbar", ScrollbarDirection.BottomToTop, Palette.Grey, Palette.DarkGrey, 7);
        scroll.VerticalScrollbar = bar.GetComponent<Scrollbar>();
        // The agreement gets the very scrollbar that the view drives, so both see the same
        // position.
        agreement.scrollbar = scroll.VerticalScrollbar;
        return (view, bar);
    }
}
