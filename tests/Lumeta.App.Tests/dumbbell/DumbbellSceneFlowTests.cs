/*
 * Checks how the dumbbell scene manager moves between screens, apart from what the pages
 * themselves do. Flow loads the scene with the precaution and tutorial templates replaced by pages
 * that end on their first step, while the settings and workout screens stay the app's own. A test
 * then writes the settings through Manager, requests the first precaution page and runs the host
 * until the workout is the current screen. The order of templates, the scene type and the fades
 * are compared with what the settings call for. The last test uses the app's pages unchanged.
 */
using Lumeta.App.dumbbell;
using Lumeta.App.shell;
using Lumeta.App.Tests.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.dumbbell.DumbbellSceneManager;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellSceneFlowTests
{
    /// <summary>Every precaution and tutorial page the manager can name, as a page that ends on its first step.</summary>
    private static readonly string[] Pages =
    [
        "Dumbbell\\Precautions1", "Dumbbell\\Precautions2_1", "Dumbbell\\Precautions2_2", "Dumbbell\\Tutorial1",
        "Dumbbell\\Tutorial2_1", "Dumbbell\\Tutorial2_2", "Dumbbell\\Tutorial2_3", "Dumbbell\\Tutorial2_4",
        "Dumbbell\\Tutorial3_1_1", "Dumbbell\\Tutorial3_1_2", "Dumbbell\\Tutorial3_2_1", "Dumbbell\\Tutorial3_2_2",
        "Dumbbell\\Tutorial3_3", "Dumbbell\\Tutorial3_4", "Dumbbell\\Tutorial4_1", "Dumbbell\\Tutorial4_2",
        "Dumbbell\\Tutorial4_3_1", "Dumbbell\\Tutorial4_3_2", "Dumbbell\\Tutorial4_4_1", "Dumbbell\\Tutorial4_4_2",
        "Dumbbell\\Tutorial5_1", "Dumbbell\\Tutorial5_2", "Dumbbell\\Tutorial6",
    ];

    /// <summary>
    /// Each row holds the settings and the full list of templates expected, from the settings
    /// screen, which the scene opens with, to the workout. Three rows pass through the tutorials;
    /// the Arm row has them OFF and goes from Precautions2_2 directly to Training_3_1.
    /// </summary>
    public static TheoryData<eParts, eLevel, eWeight, eTutrial, string[]> Flows => new()
    {
        {
            eParts.UpperArm, eLevel.Standard, eWeight.Three, eTutrial.ON,
            ["Setting", "Precautions1", "Precautions2_1", "Tutorial1", "Tutorial2_1", "Tutorial3_1_1", "Tutorial4_1", "Training_1_1"]
        },
        {
            eParts.Core, eLevel.Hard, eWeight.Five, eTutrial.ON,
            ["Setting", "Precautions1", "Precautions2_2", "Tutorial1", "Tutorial2_2", "Tutorial3_2_2", "Tutorial4_2", "Tutorial5_2", "Tutorial6", "Training_2_2"]
        },
        {
            eParts.Shoulder, eLevel.ExtraHard, eWeight.Two, eTutrial.ON,
            ["Setting", "Precautions1", "Precautions2_1", "Tutorial1", "Tutorial2_4", "Tutorial3_4", "Tutorial4_4_2", "Training_4_2"]
        },
        {
            eParts.Arm, eLevel.Easy, eWeight.Four, eTutrial.OFF,
            ["Setting", "Precautions1", "Precautions2_2", "Training_3_1"]
        },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void Start_runs_the_precautions_and_the_chosen_tutorials_then_the_workout(
        eParts part, eLevel level, eWeight weight, eTutrial tutorial, string[] expected)
    {
        using var host = Flow();
        var manager = Manager(host);
        (manager.m_setting.Parts, manager.m_setting.Level, manager.m_setting.Weight, manager.m_setting.Tutorial) = (part, level, weight, tutorial);
        // The manager walks on from this one request: each page raises its end flag, and the test
        // asks for nothing more until the workout is there.
        manager.RequestSetScene(eDumbbellSceneType.eDumbbellSceneType_Precautions1);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is DumbbellTraining, 20));
        Assert.Equal(expected.Select(n => "Dumbbell\\" + n), host.TemplatesInstantiated.Select(t => t.Template));
        // With the tutorials OFF the manager shows the workout while its scene type still reads
        // Tutorial1; with them ON the type has moved on to Training. The name Training_3_1 marks
        // the only OFF row.
        Assert.Equal(expected[^1] == "Training_3_1" ? eDumbbellSceneType.eDumbbellSceneType_Tutorial1 : eDumbbellSceneType.eDumbbellSceneType_Training,
            manager.m_eDumbbellSceneType);
    }

    [Theory]
    [InlineData(eTutrial.ON, eParts.UpperArm)]
    [InlineData(eTutrial.OFF, eParts.Core)]
    public void Only_the_changes_to_step_three_and_back_to_the_settings_fade(eTutrial tutorial, eParts part)
    {
        using var host = Flow();
        var manager = Manager(host);
        var fade = host.Engine.Find("FadeCanvas")!.GetComponent<Fade>()!;
        (manager.m_setting.Tutorial, manager.m_setting.Parts) = (tutorial, part);
        var fadedInto = new List<string>();
        // The handler is attached before the first request so that no fade is missed. It notes the
        // scene type at the end of each frame in which the screen is fading out for a scene
        // change, so one fade leaves many equal entries.
        host.FrameEnded += () =>
        {
            if (fade.isNowFadeOut() && manager.m_eSctStatus == Lumeta.App.shell.eSceneChangeType.eSct_Fadeout)
            {
                fadedInto.Add(manager.m_eDumbbellSceneType.ToString());
            }
        };
        manager.RequestSetScene(eDumbbellSceneType.eDumbbellSceneType_Precautions1);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is DumbbellTraining, 20));
        // Distinct folds the frames of a fade into one entry. Tutorial1 is expected with the
        // tutorials OFF as well, since the manager passes through that type on its way to the
        // workout.
        Assert.Equal([eDumbbellSceneType.eDumbbellSceneType_Tutorial1.ToString()], fadedInto.Distinct());

        // The list is emptied so that the way back to the settings is judged alone, without the
        // fade recorded on the way in.
        fadedInto.Clear();
        manager.RequestSetScene(eDumbbellSceneType.eDumbbellSceneType_Setting);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is DumbbellSetting, 5));
        Assert.Equal([eDumbbellSceneType.eDumbbellSceneType_Setting.ToString()], fadedInto.Distinct());
    }

    [Fact]
    public void Entered_directly_the_scene_creates_the_save_holder_and_asks_for_portrait()
    {
        // No page is replaced and no other scene has run before, so the save holder found below
        // must have come from loading this scene.
        using var host = new HeadlessHost(new HostOptions(), LumetaApp.Install);
        host.LoadScene(DumbbellScene.NAME);
        host.Step();
        Assert.NotNull(host.Engine.Find(SaveObject.OBJ_NAME));
        Assert.Equal(Lumeta.Platform.Display.Orientation.Portrait, host.Display.RequestedOrientation);
        // One step creates the settings screen and nothing else; a page started without a request
        // would add a second name.
        Assert.Equal(["Dumbbell\\Setting"], host.TemplatesInstantiated.Select(t => t.Template));
    }

    /// <summary>The scene with every page standing in as a page that ends at once.</summary>
    private static HeadlessHost Flow()
    {
        var host = new HeadlessHost(new HostOptions(), LumetaApp.Install);
        // The texts are replaced before the scene loads, so the screens it creates already read
        // from the fake table.
        host.Services.Localization = new FakeLocalization();
        // The pages are registered after the app's installation, which the host's constructor is
        // given, and before the scene can ask for them. Each call of the factory makes a new node
        // and a new EndingPage, so no page starts with its end flag already set.
        foreach (var page in Pages)
        {
            host.Engine.RegisterTemplate(page, () => new Node("page").With(new EndingPage()));
        }

        host.LoadScene(DumbbellScene.NAME);
        host.Step();
        return host;
    }

    /// <summary>
    /// Looks the manager up by its node's name, so the scene must be loaded first, as Flow does;
    /// otherwise the lookup fails.
    /// </summary>
    private static DumbbellSceneManager Manager(HeadlessHost host) =>
        host.Engine.Find("SceneManager")!.GetComponent<DumbbellSceneManager>()!;

    /// <summary>
    /// Derives from the base that carries m_isEndScene, the flag by which a page reports its end.
    /// It is set in Step and not at creation, so a page is on the screen before it ends and the
    /// manager goes through its normal change of scene.
    /// </summary>
    private sealed class EndingPage : DumbbellSceneBase
    {
        public override void Step() => m_isEndScene = true;
    }
}
