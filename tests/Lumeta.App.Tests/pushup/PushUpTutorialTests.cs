/*
 * Tests the tutorial pages, first each on its own and then as part of the whole scene. The Page
 * helper puts a single template into a fresh host, where the page speaks its voices with pauses
 * between them and sets m_isEndScene when it is done or tapped. The tests with PushUpScreens go
 * through the settings screen instead, so the scene manager reacts to that end and brings up the
 * next page. Timing is read from the frames and times of the played voices.
 */
using Lumeta.App.pushup;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public sealed class PushUpTutorialTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("lumeta-tutorial-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// The fake localization has to be in place before the template is instantiated, so that the
    /// page uses its clips. The pause is overridden before the first frame runs; null keeps the
    /// template's own value.
    /// </summary>
    private (HeadlessHost Host, PushUpTutorial Page) Page(string template, float? pause = null)
    {
        var host = new HeadlessHost(new HostOptions { DataDir = dir.FullName }, LumetaApp.Install);
        host.Services.Localization = new FakeLocalization();
        var page = host.Engine.Instantiate(template)!.GetComponent<PushUpTutorial>()!;
        if (pause is { } p)
        {
            page.fNextGuidanceVoiceWaitTime = p;
        }

        return (host, page);
    }

    [Fact]
    public void Tutorial4_2_speaks_its_three_voices_with_a_second_between_and_ends_three_seconds_after()
    {
        var (host, page) = Page("PushUp\\Tutorial4-2");

        Assert.True(host.RunUntil(() => page.m_isEndScene, 20));

        var voices = host.Played.ToList();
        Assert.Equal(["PushUp_04", "PushUp_07", "PushUp_08"], voices.Select(v => v.Key));
        Assert.Equal(PushupTurtorial.TutrialNo.Tutorial4_2, page.m_TutrialNo);
        Assert.Equal(2, voices[0].Frame);
        // A 0.6 s clip and one second of pause make 1.6 s from start to start, and 0.06 s is left
        // for frame rounding. After the last voice the wait is three seconds, hence 3.6 below.
        Assert.All([voices[1].Time - voices[0].Time, voices[2].Time - voices[1].Time], gap => Assert.InRange(gap, 1.6, 1.66));
        Assert.InRange(host.Engine.Time - voices[2].Time, 3.6, 3.66);
    }

    [Fact]
    public void With_no_pause_the_next_voice_starts_in_the_second_silent_frame()
    {
        var (host, page) = Page("PushUp\\Tutorial1", pause: 0);
        host.RunUntil(() => page.audioSource!.IsPlaying, 1);
        host.RunUntil(() => !page.audioSource!.IsPlaying, 2);
        // The run stops after the frame in which the voice ended, so the page meets the silence in
        // the following frame. The next voice is expected one frame after that, even with a pause
        // of zero.
        var silentFrom = host.Engine.FrameCount + 1;

        host.Frames(2);

        Assert.Equal(silentFrom + 1, host.Played.Single(p => p.Key == "PushUp_01").Frame);
    }

    [Fact]
    public void A_page_keeps_the_display_awake_and_gives_the_setting_back_in_the_background()
    {
        var (host, _) = Page("PushUp\\Tutorial3-4");
        host.Step();
        Assert.Equal(SleepTimeout.NeverSleep, host.Display.SleepTimeout);

        host.Background();
        Assert.Equal(SleepTimeout.SystemSetting, host.Display.SleepTimeout);
        host.Foreground();
        Assert.Equal(SleepTimeout.NeverSleep, host.Display.SleepTimeout);
        host.Quit();
        Assert.Equal(SleepTimeout.SystemSetting, host.Display.SleepTimeout);
    }

    [Fact]
    public void A_page_without_a_voice_source_clip_waits_for_a_tap()
    {
        var (host, page) = Page("PushUp\\Tutorial2");
        // A single null entry leaves the page with nothing to speak. Without a voice there is no
        // end to wait for, so ten seconds pass and the page stays.
        page.listAClipVoiceGuidance.Clear();
        page.listAClipVoiceGuidance.Add(null);

        host.RunFor(10);
        Assert.False(page.m_isEndScene);

        host.PointerDown(new System.Numerics.Vector2(10, 10));
        // Press and release each get their own frame, so the page can see both.
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.True(page.m_isEndScene);
    }

    [Fact]
    public void A_tap_during_the_first_voice_of_tutorial_1_cuts_to_tutorial_2()
    {
        // Clips of three seconds make sure the first voice is still playing when the tap comes.
        using var s = new PushUpScreens(clipSeconds: 3f);
        s.Host.Tap("goScene");
        Assert.True(s.Host.RunUntil(() => s.Host.Played.Any(p => p.Key == "PushUp_00"), 5));

        s.Host.PointerDown(new System.Numerics.Vector2(20, 20));
        s.Host.Step();
        s.Host.PointerUp();
        s.Host.Frames(3);

        Assert.Equal(["PushUp\\Setting", "PushUp\\Tutorial1", "PushUp\\Tutorial2"], s.Templates);
        // The tap cuts over without a fade, and PushUp_01, the second voice of tutorial 1, must
        // not be heard any more.
        Assert.False(s.Manager.fade!.isNowFadeOut());
        Assert.DoesNotContain(s.Host.Played, p => p.Key == "PushUp_01");
    }

    [Theory]
    [InlineData(eLevel.Standard, eParts.Chest, "5", "1", "3")]
    [InlineData(eLevel.Beginner, eParts.UpperArm, "3", "1", "2")]
    [InlineData(eLevel.ExtraHard, eParts.Shoulder, "2", "2", "3")]
    public void A_run_with_tutorials_shows_every_page_then_the_workout(eLevel level, eParts part, string t3, string t4, string t5)
    {
        using var s = new PushUpScreens();
        s.PickLevel(level);
        var parts = PushUpSetting.Picker(s.Setting.PartsObj)!;
        // The part picker starts at index 0, so only the next arrow is needed.
        while (parts.m_iNowEle < (int)part)
        {
            s.Host.Tap("PartsObj//nextElement");
        }

        s.Host.Tap("goScene");
        // No taps follow the start, so every page has to end through its own voices within the 120
        // second limit.
        Assert.True(s.Host.RunUntil(() => s.Templates.Contains("PushUp\\Training"), 120));

        Assert.Equal(
            ["PushUp\\Setting", "PushUp\\Tutorial1", "PushUp\\Tutorial2", "PushUp\\Tutorial3-" + t3, "PushUp\\Tutorial4-" + t4, "PushUp\\Tutorial5-" + t5, "PushUp\\Training"],
            s.Templates);
        Assert.Equal(["PushUp_00", "PushUp_01", "PushUp_02", "PushUp_03"], s.Host.Played.Where(p => p.IsVoice).Select(p => p.Key).Take(4));
    }

    [Fact]
    public void Every_page_template_carries_its_number_and_a_title_text_and_picture()
    {
        var host = new HeadlessHost(new HostOptions { DataDir = dir.FullName }, LumetaApp.Install);
        foreach (var page in PushUpTutorialPages.All)
        {
            var root = host.Engine.Instantiate(page.Template)!;
            Assert.Equal(page.No, root.GetComponent<PushUpTutorial>()!.m_TutrialNo);
            Assert.NotNull(root.FindDescendant("Picture"));
            Assert.NotNull(root.FindDescendant("Title"));
            // Each page is removed before the next is created, so only one exists at a time.
            Engine.Current.Destroy(root);
        }

        // Thirteen fits one page each for tutorials 1 and 2, five variants of tutorial 3, two of
        // tutorial 4 and four of tutorial 5. Distinct catches a template listed twice.
        Assert.Equal(13, PushUpTutorialPages.All.Select(p => p.Template).Distinct().Count());
    }
}
