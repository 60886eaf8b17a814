/*
 * Runs single plank tutorial pages, without a scene manager, and checks how they end: after their
 * clips, by a tap, or by a timer when there is no clip. Page instantiates a template and returns
 * its Tutorial component, which the tests then step through the shared Host. Localization and
 * frame time are set in the constructor, before a page exists, so its clips are the fake ones of
 * 0.6 s.
 */
using Lumeta.App.plank;
using Lumeta.App.Tests.pushup;
using Lumeta.App.Tests.shell;
using Lumeta.Platform.Headless;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

public sealed class PlankTutorialTests : IDisposable
{
    private const float DT = 1f / 32f;

    private readonly TempHost temp = new();

    public PlankTutorialTests()
    {
        Host.Services.Localization = new FakeLocalization();
        Host.FrameTime = DT;
    }

    private HeadlessHost Host => temp.Host;

    private Tutorial Page(string template) => Host.Engine.Instantiate(template)!.GetComponent<Tutorial>()!;

    [Fact]
    public void The_points_page_speaks_its_three_clips_in_order_a_second_apart_and_ends_a_second_after_the_last()
    {
        var page = Page(PlankTemplateNames.Tutorial3);
        var frames = 0;
        while (!page.m_isEndScene)
        {
            Host.Step();
            frames++;
        }

        var voices = Host.Played.Where(p => p.IsVoice).ToList();
        Assert.Equal(["Plank_03_01", "Plank_03_02", "Plank_03_00"], voices.Select(v => v.Key));
        // The gap runs from start to start: 0.6 s of clip, a pause of one second and a few frames
        // of 1/32 s.
        Assert.All(voices.Zip(voices.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 1.6, 1.7));
        Assert.InRange((frames * DT) - voices[^1].Time, 1.55, 1.7);
        Assert.Equal(eSceneType.eSceneType_Tutorial4, page.getNextSceneType());
    }

    [Fact]
    public void A_tap_during_the_first_clip_ends_the_page_at_once_without_stopping_the_clip()
    {
        var page = Page(PlankTemplateNames.Tutorial1);
        // Four frames are 0.125 s, well inside the 0.6 s clip, so the tap lands while it plays.
        Host.Frames(4);
        Host.PointerDown(new System.Numerics.Vector2(10, 10));
        Host.Step();
        Host.PointerUp();
        Host.Step();
        Assert.True(page.m_isEndScene);
        Assert.True(page.audioSource!.IsPlaying);
        Assert.Equal(["Plank_01_00"], Host.Played.Where(p => p.IsVoice).Select(p => p.Key));
    }

    [Fact]
    public void A_held_page_ignores_taps_and_time_and_a_page_without_clips_ends_about_a_second_after_it_is_resumed()
    {
        var page = Page(PlankTemplateNames.Tutorial1);
        // Set before the first step, so the page starts with a number that has no clips.
        page.m_TutrialNo = Lumeta.App.pushup.PushupTurtorial.TutrialNo.Tutorial5_4;
        page.pauseUpdate();
        // 100 frames are over 3 s, longer than the page needs to end once it is resumed.
        Host.Frames(100);
        Host.PointerDown(new System.Numerics.Vector2(10, 10));
        Host.Step();
        Host.PointerUp();
        Host.Step();
        Assert.False(page.m_isEndScene);
        Assert.DoesNotContain(Host.Played, p => p.IsVoice);

        page.resumeUpdate();
        Assert.True(Host.RunUntil(() => page.m_isEndScene, 5));
        Assert.DoesNotContain(Host.Played, p => p.IsVoice);
        // A timer below zero shows that the page ended by running it out, not by the taps made
        // while it was held.
        Assert.True(page.m_fEndSceneTimer < 0f);
    }

    public void Dispose() => temp.Dispose();
}
