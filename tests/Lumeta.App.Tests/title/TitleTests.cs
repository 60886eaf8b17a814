/*
 * Tests the title screen in a headless host: the terms dialog, the notices before a trainer, the
 * landscape Title and portrait Title_Vertical layouts, the web pages, and the version and error
 * dialogs. A test starts a TitleFixture, taps nodes by name or queues keys, steps frames, and then
 * reads active nodes, the stored settings or the host's records of scenes, templates, URLs and
 * sounds.
 */
using Lumeta.App.shell;
using Lumeta.App.title;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.title;

public sealed class TitleTests
{
    [Fact]
    public void TheTermsAskUntilConsentIsGivenAndNeverAgainAfterARestart()
    {
        // A fixture that is given its folder does not delete it on Dispose, so the second one
        // starts on the settings the first wrote, and the test has to remove the folder itself.
        var dir = Directory.CreateTempSubdirectory("lumeta-test-").FullName;
        using (var first = new TitleFixture(common: null, dataDir: dir).Start())
        {
            Assert.True(first.IsActive("LicenseDialog"));
            first.Host.Tap("Refusal");
            Assert.True(first.IsActive("LicenseDialog"));
            Assert.Equal(Common_SaveData.LICENCE_DISP, first.Common.IsLicence);

            first.Host.Tap("closeLicence");
            Assert.False(first.IsActive("LicenseDialog"));
            Assert.Equal(Common_SaveData.LICENCE_NODISP, first.Common.IsLicence);
        }

        using var second = new TitleFixture(common: null, dataDir: dir).Start();
        // The portrait layout is a node tree of its own, so the consent has to hold there as well.
        second.Host.Turn(Orientation.Portrait);
        second.Host.Step();
        Assert.True(second.IsActive("Title_Vertical"));
        Assert.False(second.IsActive("LicenseDialog"));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void TheKeyboardConsentsToTheTermsAndGoesThroughANoticeOrBackFromIt()
    {
        using var t = new TitleFixture(common: null).Start();
        // Escape counts as refusing and leaves the terms up, while Enter accepts them.
        Key(t, Platform.Input.Key.Escape);
        Assert.True(t.IsActive("LicenseDialog"));
        Key(t, Platform.Input.Key.Enter);
        Assert.False(t.IsActive("LicenseDialog"));

        Key(t, Platform.Input.Key.Enter);
        Assert.True(t.IsActive("PrevPushUp(Clone)"));
        Key(t, Platform.Input.Key.Escape);
        t.Host.Step();
        Assert.False(t.IsActive("PrevPushUp(Clone)"));
        // The first Enter opens the notice again and the second goes on from it to the trainer.
        Key(t, Platform.Input.Key.Enter);
        Key(t, Platform.Input.Key.Enter);
        t.Host.Step();
        Assert.Equal("PushUpTraining", t.Host.ScenesLoaded[^1]);
    }

    [Fact]
    public void TheTermsScrollWithTheWheelAndByDraggingFromTheTop()
    {
        using var t = new TitleFixture(common: null, locale: "ja").Start();
        var view = t.Host.Get("LicenseDialog//Scroll View").GetComponent<ScrollView>()!;
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);

        // The position is 1 at the top and falls as the text scrolls down; the drag further on has
        // to bring it back above where the wheel left it.
        t.Host.Wheel("LicenseDialog//Scroll View", -1);
        t.Host.Frames(2);
        var wheeled = view.VerticalNormalizedPosition;
        Assert.True(wheeled < 1, $"wheel left the text at {wheeled}");

        t.Host.Drag("LicenseDialog//Scroll View", 0, -200);
        t.Host.Frames(30);
        Assert.True(view.VerticalNormalizedPosition > wheeled);
    }

    [Theory]
    [InlineData("goPushUp", "PrevPushUp(Clone)", "PushUpTraining")]
    [InlineData("goPlank", "PrevPlank(Clone)", "PlankTraining")]
    [InlineData("goDumbbell", "PrevDumbbell(Clone)", "DumbbellTraining")]
    public void ANoticeComesBeforeItsTrainerUntilItsToggleIsOnWhenGoingOn(string button, string notice, string scene)
    {
        using var t = new TitleFixture().Start();
        t.Host.Tap(button);
        t.Host.Tap($"{notice}//goScene");
        // Going on with the toggle untouched must leave the file exactly as the fixture wrote it,
        // including the newline added there.
        Assert.Equal(TitleFixture.Consented + "\n", File.ReadAllText(Path.Combine(t.Dir, "common_data.json")));
        Assert.Contains(scene, ScenesAsked(t));

        Reload(t);
        t.Host.Tap(button);
        // Tapping the label switches the toggle on, and going on then stores 1 in the field that
        // belongs to the button.
        t.Host.Tap($"{notice}//Label");
        t.Host.Tap($"{notice}//goScene");
        var stored = t.Common;
        Assert.Equal(1, button switch
        {
            "goPushUp" => stored.IsPushUp_Conf,
            "goPlank" => stored.IsPlank_Conf,
            _ => stored.IsDumbbell_Conf,
        });

        Reload(t);
        // The host's list still holds the notices of the earlier rounds, so the check is that the
        // count does not grow, not that the list is empty.
        var notices = t.Host.TemplatesInstantiated.Count;
        t.Host.Tap(button);
        Assert.Equal(notices, t.Host.TemplatesInstantiated.Count);
    }

    [Fact]
    public void WithItsNoticeOffThePushUpButtonGoesStraightToTheTrainer()
    {
        using var t = new TitleFixture(TitleFixture.Consented.Replace("\"IsPushUp_Conf\":0", "\"IsPushUp_Conf\":1", StringComparison.Ordinal)).Start();
        t.Host.Tap("goPushUp");
        t.Host.Step();

        Assert.Equal(["Title", "PushUpTraining"], t.Host.ScenesLoaded);
        Assert.DoesNotContain(t.Host.TemplatesInstantiated, x => x.Template == PrevPushUp.TEMPLATE_NAME);
    }

    [Fact]
    public void TheDumbbellButtonLeavesTheWindowInPortraitAndBackFromItsNoticeTheTitleRotatesAgain()
    {
        using var t = new TitleFixture().Start();
        t.Host.Tap("goDumbbell");
        // The tap both asks for portrait and turns the window, which is why the vertical title is
        // the active one afterwards.
        Assert.Equal(Orientation.Portrait, t.Host.Display.RequestedOrientation);
        Assert.Equal(Orientation.Portrait, t.Host.Display.Orientation);
        Assert.True(t.IsActive("Title_Vertical"));

        t.Host.Tap("backScene");
        Assert.Equal(Orientation.AutoRotation, t.Host.Display.RequestedOrientation);
        Assert.False(t.IsActive("PrevDumbbell(Clone)"));
        t.Host.Turn(Orientation.LandscapeRight);
        t.Host.Step();
        Assert.True(t.IsActive("Title"));
    }

    [Fact]
    public void BackFromThePushUpTrainerTheTitleTurnsWithTheWindowAgain()
    {
        using var t = new TitleFixture(TitleFixture.Consented.Replace("\"IsPushUp_Conf\":0", "\"IsPushUp_Conf\":1", StringComparison.Ordinal)).Start();
        t.Host.Tap("goPushUp");
        t.Host.Frames(3);
        // The trainer shuts out portrait, so the title has to allow it again when it loads, or the
        // turn below would not bring up the vertical layout.
        Assert.False(t.Host.Display.AutorotateToPortrait);

        t.Host.Engine.LoadScene("Title");
        t.Host.Frames(2);
        t.Host.Turn(Orientation.Portrait);
        t.Host.Step();

        Assert.Equal(Orientation.Portrait, t.Host.Display.Orientation);
        Assert.True(t.IsActive("Title_Vertical"));
        Assert.False(t.IsActive("Title"));
    }

    [Theory]
    [InlineData("ja", "")]
    [InlineData("zh-CN", "_en")]
    [InlineData("zh-hant", "_en")]
    [InlineData("en", "_en")]
    public void EveryPageIsOpenedOnTheServerInItsJapaneseOrItsEnglishForm(string locale, string suffix)
    {
        using var t = new TitleFixture(locale: locale).Start();
        t.Host.Tap("openURL");
        t.Host.Tap("openDialog");
        t.Host.Tap("OnlineManual");
        t.Host.Tap("VersionDialog//Close");
        // The agreement page is opened by calling the method directly. The URLs are compared in
        // the order in which the pages were opened.
        t.Host.Engine.Find("TitleScreen")!.GetComponent<Title>()!.openLicence();

        Assert.Equal(
            [
                $"https://lumeta.example/lumeta_sports/news{suffix}.html",
                $"https://lumeta.example/lumeta_sports/manual{suffix}.html",
                $"https://lumeta.example/company/agreement{suffix}.html",
            ],
            t.Host.UrlsOpened);
        // Single also shows that opening the news page sends no second request for the news file.
        Assert.Equal($"https://lumeta.example/hello/lumeta_sports_news{suffix}.json", t.Host.Http.Requested.Single());
    }

    [Fact]
    public void WithoutNetworkThePageIsNotOpenedAndTheErrorDialogFollowsTheWindowUntilClosed()
    {
        using var t = new TitleFixture().Start();
        t.Host.SetNetwork(false);
        t.Host.Tap("openDialog");
        t.Host.Tap("OnlineManual");
        Assert.True(t.IsActive("ErrorDialog(Clone)"));
        Assert.True(t.IsActive("VersionDialog"));

        t.Host.Turn(Orientation.Portrait);
        t.Host.Step();
        Assert.False(t.IsActive("ErrorDialog(Clone)"));
        Assert.True(t.IsActive("ErrorDialog_Vertical(Clone)"));
        // The version dialog was opened in landscape, and its open state has to carry over to the
        // portrait layout's own dialog.
        Assert.True(t.Host.Engine.Find("Title_Vertical")!.FindChild("VersionDialog")!.ActiveSelf);

        t.Host.Tap("ErrorDialog_Vertical(Clone)//Close");
        Assert.False(DeviceOrientationDetector.isNotNetworkReachable);
        Assert.Empty(t.Host.UrlsOpened);
    }

    [Fact]
    public void TheVersionDialogShowsTheVersionAndClosingItResetsItsButtonAndPlaysItsSound()
    {
        using var t = new TitleFixture().Start();
        // Set after the title has loaded, so the text must be filled in later than that for the
        // dialog to show it.
        t.Host.System.AppVersion = "2.3.4";
        t.Host.Tap("openDialog");
        Assert.Equal("Ver 2.3.4", t.Host.Get("VersionDialog//Version").GetComponent<Text>()!.Value);

        t.Host.Press("VersionDialog//Close");
        t.Host.Release();
        Assert.False(t.IsActive("VersionDialog"));
        Assert.False(DeviceOrientationDetector.isActiveVersionDialog);
        Assert.Contains(t.Host.Played, p => p.Key == "dialog_close");
        // The closed dialog is inactive and a search by name no longer finds it, so it is reached
        // by going down from Title.
        var close = t.Host.Engine.Find("Title")!.FindDescendant("VersionDialog")!.FindDescendant("Close")!;
        Assert.False(close.GetComponent<Lumeta.App.widgets.ChangeColorButton>()!.bOnSelect);
    }

    [Fact]
    public void TheReminderTestAidIsThereOnlyWithTheLogOnTheTerminal()
    {
        using var t = new TitleFixture().Start();
        Assert.False(t.IsActive("DebugPushNotification"));
    }

    private static void Key(TitleFixture t, Platform.Input.Key key)
    {
        // A queued key takes effect when a frame runs, so the step is part of the key press.
        t.Host.Services.Input.QueueKey(new Platform.Input.KeyPress(key));
        t.Host.Step();
    }

    private static void Reload(TitleFixture t)
    {
        // Loads the scene again in the same host: the stored settings stay in place, and the
        // host's records carry on from before.
        t.Host.Engine.LoadScene("Title");
        t.Host.Frames(2);
    }

    /// <summary>
    /// A scene the host cannot find is named only in the log, so both sources are joined. The
    /// prefix "scene not found: " has 17 characters, so l[17..] leaves just the name, such as
    /// PlankTraining.
    /// </summary>
    private static IEnumerable<string> ScenesAsked(TitleFixture t) =>
        t.Host.ScenesLoaded.Concat(t.Host.LogLines.Where(l => l.StartsWith("scene not found: ", StringComparison.Ordinal)).Select(l => l[17..]));
}
