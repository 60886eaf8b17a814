/*
 * Checks how the push-up scene manager swaps screens, either with a cut or behind a fade, and
 * which template it picks for a step. Start registers stub screens, loads the scene and steps
 * once, after which the settings stub is the current screen. The tests then request a scene and
 * count frames of 0.04 s while they watch the manager's status, the Fade component and Shown, the
 * list of templates created so far. Stubs made with endAtOnce report their end by themselves,
 * which lets the manager move on without input.
 */
using Lumeta.App.pushup;
using Lumeta.App.shell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using static Lumeta.App.pushup.PushUpSceneManager;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public sealed class PushUpSceneManagerTests : IDisposable
{
    private static readonly string[] Tutorials =
    [
        "PushUp\\Tutorial1", "PushUp\\Tutorial2",
        "PushUp\\Tutorial3-1", "PushUp\\Tutorial3-2", "PushUp\\Tutorial3-3", "PushUp\\Tutorial3-4", "PushUp\\Tutorial3-5",
        "PushUp\\Tutorial4-1", "PushUp\\Tutorial4-2",
        "PushUp\\Tutorial5-1", "PushUp\\Tutorial5-2", "PushUp\\Tutorial5-3", "PushUp\\Tutorial5-4",
    ];

    private readonly HeadlessHost host = new(new HostOptions { FrameTime = 0.04f }, LumetaApp.Install);

    public void Dispose() => host.Dispose();

    private PushUpSceneManager Manager => host.Engine.Find("SceneManager")!.GetComponent<PushUpSceneManager>()!;

    private Fade Fade => host.Engine.Find("FadeCanvas")!.GetComponent<Fade>()!;

    /// <summary>
    /// The cast throws when the current screen is missing or is not a stub.
    /// </summary>
    private StubScreen Screen => (StubScreen)Manager.m_NowSceneComp!;

    private IEnumerable<string> Shown => host.TemplatesInstantiated.Select(t => t.Template);

    /// <summary>
    /// The factory builds a new node and component on each call, so a screen that comes up twice
    /// does not reuse a destroyed one.
    /// </summary>
    private void Stub(string name, bool endAtOnce = false) =>
        host.Engine.RegisterTemplate(name, () =>
        {
            var root = new Node("screen");
            root.AddComponent(new StubScreen { EndAtOnce = endAtOnce });
            return root;
        });

    private void Start(bool tutorials = false)
    {
        // The stubs must be registered before the scene loads, since the manager creates the
        // settings screen in the first step.
        Stub("PushUp\\Setting");
        Stub("PushUp\\Training");
        if (tutorials)
        {
            foreach (var t in Tutorials)
            {
                Stub(t, endAtOnce: true);
            }
        }

        host.LoadScene("PushUpTraining");
        host.Step();
    }

    [Fact]
    public void Start_creates_the_settings_screen_without_a_fade()
    {
        Start();
        Assert.Equal(["PushUp\\Setting"], Shown);
        Assert.Equal(eSceneChangeType.eSct_None, Manager.m_eSctStatus);
        Assert.False(Fade.isNowFadeOut());
        // The screen is handed the manager's own audio source, not one of its own.
        Assert.Same(Manager.audioSource, Screen.Source);
        Assert.Contains("PushUp\\Setting", host.LogLines);
        Assert.False(host.Services.Input.MultiTouchEnabled);
    }

    [Theory]
    [InlineData(eLevel.Standard, eParts.Chest, "PushUp\\Tutorial3-5", "PushUp\\Tutorial4-1", "PushUp\\Tutorial5-3")]
    [InlineData(eLevel.Beginner, eParts.UpperArm, "PushUp\\Tutorial3-3", "PushUp\\Tutorial4-1", "PushUp\\Tutorial5-2")]
    [InlineData(eLevel.ExtraHard, eParts.Shoulder, "PushUp\\Tutorial3-2", "PushUp\\Tutorial4-2", "PushUp\\Tutorial5-3")]
    public void Tutorials_run_in_order_with_their_variants(eLevel level, eParts part, string t3, string t4, string t5)
    {
        Start(tutorials: true);
        Manager.m_setting.Level = level;
        Manager.m_setting.Parts = part;
        // One request is enough: each tutorial stub ends at once and the manager goes on to the
        // next, until the training stub, which does not end by itself.
        Manager.RequestNextScene();
        Assert.True(host.RunUntil(() => Shown.Contains("PushUp\\Training"), 10));
        Assert.Equal(["PushUp\\Setting", "PushUp\\Tutorial1", "PushUp\\Tutorial2", t3, t4, t5, "PushUp\\Training"], Shown);
    }

    [Fact]
    public void A_cut_swaps_in_the_step_after_the_request_and_looks_at_the_new_end_flag_four_steps_later()
    {
        Start(tutorials: true);
        // Setting the type by hand makes the request one from tutorial to tutorial, which cuts.
        // The status still passes through Fadeout, but the overlay does not move.
        Manager.m_ePushUpSceneType = ePushUpSceneType.ePushUpSceneType_Tutorial1;
        Manager.RequestSetScene(ePushUpSceneType.ePushUpSceneType_Tutorial2);
        host.Step();
        Assert.Equal(eSceneChangeType.eSct_Fadeout, Manager.m_eSctStatus);
        Assert.False(Fade.isNowFadeOut());
        // Kept before the swap, because m_nowSceneObj points to the new screen afterwards.
        var old = Manager.m_nowSceneObj!;
        host.Step();
        Assert.Equal("PushUp\\Tutorial2", Shown.Last());
        Assert.True(old.IsDestroyed);
        host.Frames(3);
        Assert.Equal("PushUp\\Tutorial2", Shown.Last());
        Assert.Equal(eSceneChangeType.eSct_None, Manager.m_eSctStatus);
        // The new stub has been at its end since it was created, but the manager reads the flag
        // only in this fourth step after the swap.
        host.Step();
        Assert.Equal(eSceneChangeType.eSct_Fadeout, Manager.m_eSctStatus);
        host.Step();
        Assert.StartsWith("PushUp\\Tutorial3-", Shown.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_fade_swaps_at_the_fade_out_pulse_and_resumes_after_the_fade_in_pulse()
    {
        Start();
        Manager.RequestSetScene(ePushUpSceneType.ePushUpSceneType_Training);
        host.Step();
        Assert.True(Fade.isNowFadeOut());
        // Starts at 1 because the step that began the fade counts too. 15 frames of 0.04 s make
        // 0.6 s.
        var frames = 1;
        while (!Shown.Contains("PushUp\\Training"))
        {
            host.Step();
            frames++;
        }

        Assert.Equal(15, frames);
        var training = Screen;
        // If no pulse came, the -1 would make the comparison below fail.
        long pulseFrame = -1;
        // Waits until the screen has been paused and then resumed. Testing Paused alone would end
        // the loop at once if the pause had not begun yet.
        while (training.Paused || !training.WasPaused)
        {
            host.Step();
            if (Fade.isFinishFadeIn())
            {
                pulseFrame = host.Engine.FrameCount;
            }
        }

        // The screen resumes exactly one frame after the last frame that showed the fade-in pulse.
        Assert.Equal(pulseFrame + 1, host.Engine.FrameCount);
        Assert.True(training.WasPaused);
        Assert.False(training.Paused);
        Assert.False(Fade.isNowFadeIn());
    }

    [Fact]
    public void A_request_while_the_overlay_still_fades_in_fades_out_once_the_fade_in_has_ended()
    {
        Start();
        Manager.RequestSetScene(ePushUpSceneType.ePushUpSceneType_Training);
        host.RunUntil(() => Shown.Contains("PushUp\\Training"));
        host.Frames(2);
        Assert.True(Fade.isNowFadeIn());
        Manager.RequestSetScene(ePushUpSceneType.ePushUpSceneType_Setting);
        host.RunUntil(() => !Fade.isNowFadeIn());
        // The request is already held in the status, but the fade-out waits until the fade-in is
        // over and begins in the next step.
        Assert.Equal(eSceneChangeType.eSct_Fadeout, Manager.m_eSctStatus);
        host.Step();
        Assert.True(Fade.isNowFadeOut());
        // The first of the two settings screens is the one Start created.
        Assert.True(host.RunUntil(() => Shown.Count(n => n == "PushUp\\Setting") == 2, 2));
        Assert.True(host.RunUntil(() => Manager.m_eSctStatus == eSceneChangeType.eSct_None, 2));
        Assert.IsType<StubScreen>(Manager.m_NowSceneComp);
    }

    [Fact]
    public void A_missing_template_is_logged_and_creates_nothing()
    {
        Start();
        // Original1 leads to the name Tutorial5-0, for which there is no template.
        Manager.m_setting.Level = PushUpSetting_Data.eLevel.Original1;
        Manager.RequestSetScene(ePushUpSceneType.ePushUpSceneType_Tutorial5);
        host.RunFor(1.2);
        Assert.Equal(["PushUp\\Setting"], Shown);
        Assert.Contains("PushUp\\Tutorial5-0", host.LogLines);
        Assert.Contains(host.LogLines, l => l.Contains("template not found", StringComparison.Ordinal));
        // The old screen is gone and nothing replaces it, yet the status returns to None, so the
        // manager does not hang in the change.
        Assert.Null(Manager.m_nowSceneObj);
        Assert.Equal(eSceneChangeType.eSct_None, Manager.m_eSctStatus);
    }

    [Fact]
    public void A_type_without_a_template_name_logs_an_empty_name()
    {
        Start();
        Manager.createNextScene(ePushUpSceneType.ePushUpSceneType_Max);
        // The empty name is the last line logged, so no "template not found" line follows it.
        Assert.Equal("", host.LogLines[^1]);
        Assert.Equal(["PushUp\\Setting"], Shown);
    }
}
