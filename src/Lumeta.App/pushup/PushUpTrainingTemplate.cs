using System.Globalization;
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.pushup;

/// <summary>The workout screen "PushUp\Training" (landscape): banner, count panel, hand positions, rest overlay, finish panel, back and mute.</summary>
public static class PushUpTrainingTemplate
{
    public static Node Build()
    {
        var screen = new PushUpTraining();
        var root = Box("Training");
        root.AddComponent(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        root.Add(BuildBanner(screen));
        root.Add(BuildCountPanel(screen));
        root.Add(BuildHands());
        root.Add(BuildBreakOut(screen));
        root.Add(BuildFinish(screen));
        root.Add(BuildBack(screen));
        root.Add(BuildMute(screen));
        return root;
    }

    private static Node BuildBanner(PushUpTraining screen)
    {
        var banner = Box("Start_Text");
        screen.Start_Text = banner.AddComponent<Image>();
        banner.Add(TextBox("StartText", ""));
        return banner;
    }

    private static Node BuildCountPanel(PushUpTraining screen)
    {
        var info = Box("Info");
        var panel = info.Add(Box("CountPanel"));
        panel.AddComponent<Image>();
        screen.Traning_Text = panel.Add(TextBox("Traning_Text", "")).GetComponent<Text>();
        panel.SetActive(false);
        screen.Num_Text = info.Add(TextBox("Num_Text", "")).GetComponent<Text>();
        screen.textLevel = info.Add(TextBox("textLevel", "")).GetComponent<Text>();
        var marks = info.Add(Box("listImageLevel"));
        for (var i = 0; i < 5; i++)
        {
            screen.listImageLevel.Add(marks.Add(Box("Level" + Digits(i + 1))).AddComponent<Image>());
        }

        return info;
    }

    private static Node BuildHands()
    {
        var hands = Box("HandPosition");
        foreach (var side in new[] { "R", "L" })
        {
            for (var k = 1; k <= 5; k++)
            {
                var position = hands.Add(Box(side + Digits(k)));
                position.Add(Box("HandImg")).AddComponent<Image>().Color = PushUpTrainingStyle.HandDimmed;
            }
        }

        return hands;
    }

    private static Node BuildBreakOut(PushUpTraining screen)
    {
        var overlay = Box("BreakOutObject");
        overlay.AddComponent<Image>();
        overlay.Add(TextBox("Dialog_Text", ""));
        var window = overlay.Add(Box("window"));
        window.AddComponent<Image>();
        var bar = window.Add(Box("Scrollbar"));
        bar.Add(Box("back")).AddComponent<Image>();
        bar.Add(Box("bar")).AddComponent<Image>();
        window.Add(TextBox("count", ""));
        var stop = window.Add(Box("stop"));
        stop.AddComponent<Image>();
        stop.AddComponent<ChangeColorButton>();
        var notice = window.Add(Box("notice"));
        for (var i = 0; i < 10; i++)
        {
            notice.Add(TextBox("Advice_" + Digits(i), common_script.GetLocalizedString("PushUp_Advice_" + i.ToString("00", CultureInfo.InvariantCulture)))).SetActive(false);
        }

        window.SetActive(false);
        overlay.SetActive(false);
        screen.BreakOutObject = overlay;
        return overlay;
    }

    private static Node BuildFinish(PushUpTraining screen)
    {
        var finish = Box("FinishDisplay");
        finish.AddComponent<Image>();
        finish.SetActive(false);
        screen.FinishDisplay = finish;
        return finish;
    }

    private static Node BuildBack(PushUpTraining screen)
    {
        var back = Box("BackScene");
        back.AddComponent<Image>();
        return back;
    }

    private static Node BuildMute(PushUpTraining screen)
    {
        var node = Box("Mute");
        var mute = node.AddComponent<Mute>();
        mute.buttonUnMuteImage = node.Add(Box("UnMuteImage"));
        mute.buttonUnMute = mute.buttonUnMuteImage.Add(Box("buttonUnMute"));
        mute.buttonMuteImage = node.Add(Box("MuteImage"));
        mute.buttonMute = mute.buttonMuteImage.Add(Box("buttonMute"));
        screen.mute = mute;
        return node;
    }

    private static Node Box(string name)
    {
        var node = new Node(name);
        node.Rect.AnchorMin = Vector2.Zero;
        node.Rect.AnchorMax = Vector2.One;
        node.Rect.SizeDelta = Vector2.Zero;
        return node;
    }

    private static Node TextBox(string name, string value)
    {
        var node = Box(name);
        node.AddComponent<Text>().Value = value;
        return node;
    }

    private static string Digits(int i) => i.ToString(CultureInfo.InvariantCulture);
}
