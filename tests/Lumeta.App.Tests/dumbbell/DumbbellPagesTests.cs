/*
 * Checks the dumbbell precaution and tutorial pages in a headless host: which page follows which,
 * what they say, when they end and how their pictures change. Most tests start from
 * DumbbellScreens, whose host records the templates created and the clips played; the assertions
 * read those records after RunUntil or Step has moved engine time on. Page puts up one tutorial by
 * itself, while the animation test builds its page by hand.
 */
using Lumeta.App.dumbbell;
using Lumeta.App.Tests.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.dumbbell.DumbbellPrecautionsNo;
using static Lumeta.App.dumbbell.DumbbellSceneManager;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using static Lumeta.App.dumbbell.DumbbellTurtorial;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellPagesTests
{
    /// <summary>
    /// Each row gives the settings and the templates they must lead to, in order. In these rows a
    /// tutorial set to OFF leads from the precautions straight to the workout, and Easy ends in a
    /// Training name with _1, Hard and ExtraHard in one with _2.
    /// </summary>
    public static TheoryData<eParts, eLevel, eWeight, eTutrial, string[]> Flows => new()
    {
        {
            eParts.Core, eLevel.Hard, eWeight.Five, eTutrial.ON,
            ["Setting", "Precautions1", "Precautions2_2", "Tutorial1", "Tutorial2_2", "Tutorial3_2_2", "Tutorial4_2", "Tutorial5_2", "Tutorial6", "Training_2_2"]
        },
        {
            eParts.Shoulder, eLevel.ExtraHard, eWeight.Two, eTutrial.ON,
            ["Setting", "Precautions1", "Precautions2_1", "Tutorial1", "Tutorial2_4", "Tutorial3_4", "Tutorial4_4_2", "Training_4_2"]
        },
        { eParts.Arm, eLevel.Easy, eWeight.Four, eTutrial.OFF, ["Setting", "Precautions1", "Precautions2_2", "Training_3_1"] },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void From_the_start_button_every_page_speaks_and_ends_by_itself_up_to_the_workout(
        eParts part, eLevel level, eWeight weight, eTutrial tutorial, string[] expected)
    {
        using var s = new DumbbellScreens();
        (s.Setting.Parts, s.Setting.Level, s.Setting.Weight, s.Setting.Tutorial) = (part, level, weight, tutorial);
        // The settings are written before this request, because the pages that follow depend on
        // them.
        s.Manager.RequestSetScene(eDumbbellSceneType.eDumbbellSceneType_Precautions1);
        Assert.True(s.Host.RunUntil(() => s.Manager.m_NowSceneComp is DumbbellTraining, 120));
        Assert.Equal(expected.Select(n => "Dumbbell\\" + n), s.Templates);
        // The first template is the settings screen and the last is the workout; neither has to
        // speak here, so both are dropped.
        var pages = s.Host.TemplatesInstantiated.Skip(1).SkipLast(1).Select(t => t.Instance).ToHashSet();
        Assert.All(pages, page => Assert.Contains(s.Host.Played, p => p.Source == page));
        Assert.DoesNotContain(s.Host.LogLines, l => l.StartsWith("template not found", StringComparison.Ordinal));
    }

    [Fact]
    public void Tutorial_one_speaks_its_two_voices_a_second_apart_and_ends_three_seconds_after_the_second()
    {
        using var s = Page(TutrialNo.Tutorial1, out var page);
        var start = s.Host.Engine.Time;
        Assert.True(s.Host.RunUntil(() => page.m_isEndScene, 20));
        // The settings screen lives in the same host, so only clips from this page's own source
        // are counted.
        var voices = s.Host.Played.Where(p => p.Source == page.Node.Name).ToArray();
        Assert.Equal(["Dumbbell_00", "Dumbbell_01"], voices.Select(v => v.Key));
        Assert.InRange(voices[0].Time - start, 0, 2.0 / 60);
        // A clip of 0.6 s and a pause of 1 s put the second voice 1.6 s after the first; three
        // frames of 1/60 s are allowed on top, so up to 1.65 s.
        Assert.InRange(voices[1].Time - voices[0].Time, 0.6 + 1.0, 0.6 + 1.0 + (3.0 / 60));
        Assert.InRange(s.Host.Engine.Time - voices[1].Time, 0.6 + 3.0, 0.6 + 3.0 + (3.0 / 60));
    }

    [Fact]
    public void A_tap_during_the_first_voice_ends_the_page_and_the_next_page_begins_with_its_own_voice()
    {
        using var s = new DumbbellScreens();
        s.Manager.RequestSetScene(eDumbbellSceneType.eDumbbellSceneType_Precautions1);
        // The tap has to fall while the first voice still sounds: the wait stops as soon as its
        // key appears, and the one frame after it is far shorter than the 0.6 s clip.
        Assert.True(s.Host.RunUntil(() => s.Host.Played.Any(p => p.Key == "Dumbbell_47"), 5));
        s.Host.Step();
        s.Host.Tap("Precautions1(Clone)/Back");
        Assert.True(s.Host.RunUntil(() => s.Templates.Last() == "Dumbbell\\Precautions2_1", 1));
        Assert.True(s.Host.RunUntil(() => s.Host.Played[^1].Key == "Dumbbell_48", 1));
    }

    [Fact]
    public void Every_page_the_manager_can_name_is_registered_and_carries_the_number_of_its_name()
    {
        using var s = new DumbbellScreens();
        // An enum value joined to a string gives its member name, so a value added without a
        // template of that name fails here.
        foreach (var no in Enum.GetValues<PrecautionsNo>())
        {
            var node = s.Host.Engine.Instantiate("Dumbbell\\" + no)!;
            Assert.Equal(no, node.GetComponent<DumbbellPrecautions>()!.m_PrecautionsNo);
        }

        foreach (var no in Enum.GetValues<TutrialNo>())
        {
            var node = s.Host.Engine.Instantiate("Dumbbell\\" + no)!;
            Assert.Equal(no, node.GetComponent<DumbbellTutorial>()!.m_TutrialNo);
        }
    }

    [Theory]
    [InlineData(TutrialNo.Tutorial4_2, TutrialNo.Tutorial6, "Dumbbell_16")]
    [InlineData(TutrialNo.Tutorial2_3, TutrialNo.Tutorial2_4, "Dumbbell_04")]
    public void Two_pages_share_one_voice(TutrialNo a, TutrialNo b, string key) =>
        Assert.Equal([[key], [key]], new[] { DumbbellTutorial.VoiceKeys(a), DumbbellTutorial.VoiceKeys(b) });

    [Fact]
    public void A_four_frame_animation_shows_a_frame_every_half_second_once_and_keeps_the_last()
    {
        using var host = new HeadlessHost(new HostOptions(), LumetaApp.Install);
        host.Services.Localization = new FakeLocalization();
        Picture[] frames = [new(1, 1), new(1, 1), new(1, 1), new(1, 1)];
        var tutorial = new DumbbellTutorial { spritesList = frames };
        var root = Ui.Canvas("Page", Canvas.Portrait).With(tutorial);
        tutorial.audioSource = root.AddComponent<Lumeta.Platform.Audio.AudioSource>();
        // The image starts with a picture that is none of the four, so the change to the first
        // frame is recorded too.
        root.Nest(Ui.Picture("Training_Image", new Picture(1, 1)).Get<Image>(i => tutorial.Training_Image = i));
        host.Engine.AddRoot(root);
        var shown = new List<(double Time, Picture? Picture)>();
        // 200 steps of 0.02 s make 4 s, twice what four half-second changes need, so an animation
        // that started over would add entries to the list.
        for (var i = 0; i < 200; i++)
        {
            var before = tutorial.Training_Image!.Picture;
            host.Step(0.02f);
            if (tutorial.Training_Image.Picture != before)
            {
                shown.Add((host.Engine.Time, tutorial.Training_Image.Picture));
            }
        }

        Assert.Equal(frames, shown.Select(f => f.Picture));
        double[] at = [0.5, 1.0, 1.5, 2.0];
        for (var i = 0; i < 4; i++)
        {
            // A change is seen only at the end of a step, and the delay may add up from frame to
            // frame, so the upper limit grows by 0.021 s each time: 0.521 s for the first frame,
            // 2.084 s for the fourth. The lower limit allows 1 ms for rounding.
            Assert.InRange(shown[i].Time, at[i] - 1e-3, at[i] + (0.021 * (i + 1)));
        }
    }

    /// <summary>
    /// Creates the page beside the manager and not through it, so its end flag can be read without
    /// a next page replacing it. The instance is found under the template's name with (Clone)
    /// added. The caller disposes the returned screens.
    /// </summary>
    private static DumbbellScreens Page(TutrialNo no, out DumbbellTutorial page)
    {
        var s = new DumbbellScreens();
        s.Host.Engine.Instantiate("Dumbbell\\" + no);
        s.Host.Step();
        page = s.Host.Engine.Find(no + "(Clone)")!.GetComponent<DumbbellTutorial>()!;
        return s;
    }
}
