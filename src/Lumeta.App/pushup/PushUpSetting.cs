/*
 * Lets the user choose a workout and carries the choices between the settings file, the shared
 * model and the widgets. Start loads the file into the model and then sets the widgets from it;
 * Step watches the level picker for a move on to or off a custom level. The option buttons write
 * to the model at once, but picker positions are read only by TakePickers, when the user starts or
 * opens the editor. goScene then picks the next screen and saves; the other ways out save nothing
 * here.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The first push-up screen: level and body part on two pickers, mode, tutorials and sound on
/// two-way options. It shows the stored choices when it starts, stores them when a workout
/// starts, opens the custom programme editor over itself, and leads back to the title hub.
/// While a custom level is picked the tutorial option is greyed out and locked to off.
/// </summary>
public sealed class PushUpSetting : PushUpSceneBase
{
    public const int GROUP_OBJ = 1;
    public const int BAR_OBJ = 0;
    public const string PICKER_PATH = "GameObject/DrumRoll/Scroll View";
    public const string BACK_IMAGE_PATH = PICKER_PATH + "/Viewport/BackImage";
    public const string TUTORIAL_GROUP = "EnableTutoria";

    private static readonly Color32 TutorialSelected = Palette.Orange;
    /// <summary>
    /// The same orange at alpha 100 of 255, so the locked option still shows its selection, only
    /// fainter.
    /// </summary>
    private static readonly Color32 TutorialGreyed = Palette.Orange with { A = 100 };

    public Node? LevelObj;
    public Node? PartsObj;
    public Node? ModeObj;
    public Node? TutorialObj;
    public Node? SoundObj;
    /// <summary>
    /// The level element handled last. No picker element is -1, so the first Step that finds the
    /// picker applies the custom-level state even when element 0 is selected.
    /// </summary>
    public int prev_Ele = -1;
    public PushUpSetting_Data? m_setting;

    /// <summary>
    /// Throws until Start has set the model, so no button handler or public change method may run
    /// before Start.
    /// </summary>
    private PushUpSetting_Data Setting => m_setting ?? throw new InvalidOperationException("the settings screen has no model yet");

    public override void Start()
    {
        // Uses the manager's instance so that the other screens see the same choices; a screen
        // without a manager works on its own model.
        m_setting = FindSceneManager()?.m_setting ?? new PushUpSetting_Data();
        // The loaded object becomes m_data, which save_data later fills and writes. When no stored
        // data could be read, this is the model's own m_data, reset.
        m_setting.m_data = m_setting.loadAllData();
        var data = m_setting.m_data;
        m_setting.Level = (eLevel)data.Level;
        m_setting.Parts = (eParts)data.Parts;
        m_setting.Mode = (eMode)data.Mode;
        m_setting.Tutorial = (eTutrial)data.Tutorial;
        m_setting.Volume = (eVolume)data.Volume;
        PushUpOriginalProgramme.Load(m_setting, data);
        // Both calls read the model, not the file data, so they must follow the assignments above.
        initUI();
        load_data();
    }

    /// <summary>
    /// The picker is polled on each step; changeEnvOriginal returns early while the element stays
    /// the same.
    /// </summary>
    public override void Step() => changeEnvOriginal();

    public override void OnPause(bool paused)
    {
        if (!paused)
        {
            common_script.SetPushNotification();
        }
    }

    private void initUI()
    {
        var mode = ModeObj?.GetComponent<SettingModeEx>();
        // Any value other than Training shows as diet. The tutorial option below likewise falls to
        // off, whereas sound falls to on.
        if (Setting.Mode != eMode.Training)
        {
            mode?.EnableDietMode();
        }
        else
        {
            mode?.EnableMuscleTrainingMode();
        }

        var tutorial = TutorialObj?.GetComponent<SettingTutorialEx>();
        if (Setting.Tutorial != eTutrial.ON)
        {
            tutorial?.DisableTutorial();
        }
        else
        {
            tutorial?.EnableTutorial();
        }

        SoundObj?.GetComponent<SettingVolumeEx>()?.setVolume(Setting.Volume == eVolume.OFF ? eVolume.OFF : eVolume.ON);
    }

    private void load_data()
    {
        SetPicker(LevelObj, (int)Setting.Level);
        SetPicker(PartsObj, (int)Setting.Parts);
        // The widgets were already set by initUI; these calls write the same value back to the
        // model and log it. Max is filtered out and so is not logged.
        if (Setting.Mode is eMode.Training or eMode.Diet)
        {
            changeModeBar(Setting.Mode);
        }

        if (Setting.Tutorial is eTutrial.ON or eTutrial.OFF)
        {
            changeTutorialBar(Setting.Tutorial);
        }

        if (Setting.Volume is eVolume.ON or eVolume.OFF)
        {
            changeVolumeBar(Setting.Volume);
        }
    }

    private static void SetPicker(Node? group, int element)
    {
        var picker = Picker(group);
        if (picker is null)
        {
            return;
        }

        picker.setNowEleNum(element);
        picker.SetData();
    }

    /// <summary>The picker of a picker group, at its fixed child path.</summary>
    public static DrumRollEx? Picker(Node? group) => group?.FindChild(PICKER_PATH)?.GetComponent<DrumRollEx>();

    private void changeEnvOriginal()
    {
        // With no picker yet, prev_Ele stays as it was and the next step tries again.
        var picker = Picker(LevelObj);
        if (picker is null)
        {
            return;
        }

        var element = picker.getNowEleNum();
        if (element == prev_Ele)
        {
            return;
        }

        var original = PushUpOriginalProgramme.IsOriginal(element);
        var back = LevelObj!.FindChild(BACK_IMAGE_PATH);
        if (back is not null)
        {
            // The picture behind the picker narrows from 500 to 300 for a custom level and widens
            // again for a built-in one.
            back.Rect.Width = original ? 300 : 500;
        }

        changeTutorialOriginal(original);
        prev_Ele = element;
    }

    /// <summary>
    /// Shows the tutorial option as off and locked for a custom level, without touching
    /// Setting.Tutorial. That keeps the user's choice: with ON stored, moving to Original1 shows
    /// element 1 greyed, and moving back to ExtraHard shows element 0 in full orange again.
    /// </summary>
    public void changeTutorialOriginal(bool original)
    {
        // Looked up by node name, so the template must give the group this same name.
        var group = Find(TUTORIAL_GROUP);
        var tutorial = group?.GetComponent<SettingTutorialEx>();
        var indicator = group?.FindChild("GameObject/Elements")?.GetComponent<SelectEleNumUIEx>();
        SetTutorialButtonsUsable(group, !original);
        if (original)
        {
            tutorial?.DisableTutorial();
            SelectTutorialElement(indicator, TutorialGreyed, 1);
            return;
        }

        // The full colour goes in before the selection, the same order as in
        // SelectTutorialElement.
        if (indicator is not null)
        {
            indicator.colorEnable = TutorialSelected;
        }

        if (Setting.Tutorial == eTutrial.OFF)
        {
            tutorial?.DisableTutorial();
            indicator?.setSelectEle(1);
        }
        else if (Setting.Tutorial == eTutrial.ON)
        {
            tutorial?.EnableTutorial();
            indicator?.setSelectEle(0);
        }
    }

    private static void SelectTutorialElement(SelectEleNumUIEx? indicator, Color32 color, int element)
    {
        if (indicator is null)
        {
            return;
        }

        indicator.colorEnable = color;
        indicator.setSelectEle(element);
    }

    private static void SetTutorialButtonsUsable(Node? group, bool usable)
    {
        // Input and press feedback are separate components, so both are switched for each button.
        // A missing button or component is skipped.
        foreach (var name in new[] { "EnableButton", "DisableButton" })
        {
            var button = group?.FindDescendant(name);
            if (button?.GetComponent<Button>() is { } b)
            {
                b.Interactable = usable;
            }

            if (button?.GetComponent<ChangeColorButton>() is { } feedback)
            {
                feedback.isActive = usable;
            }
        }
    }

    /// <summary>Start: store the choices and go on to tutorial 1 or straight to the workout.</summary>
    public void goScene()
    {
        // Must come first: the branches below test Setting.Level, which still holds the old level
        // until the pickers are read.
        TakePickers();
        var manager = FindSceneManager();
        if (Setting.Tutorial != eTutrial.ON)
        {
            manager?.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
        }
        else if (!PushUpOriginalProgramme.IsOriginal(Setting.Level))
        {
            manager?.RequestNextScene();
        }
        else
        {
            // A custom level has no tutorials, so a tutorial choice still at ON is turned off
            // here. As save_data runs later, OFF is also what gets stored.
            changeTutorialBar(eTutrial.OFF);
            manager?.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
        }

        // Changes something only when this screen's model is not already the manager's own
        // instance.
        HandToManager(manager);
        save_data();
        ClipNextScenePlaySE();
    }

    /// <summary>Back to the title hub; choices changed since the last workout start are not stored.</summary>
    public void goTitle()
    {
        // The hub may turn to all four orientations, so each autorotation flag is set on the way
        // out.
        Engine.LoadScene("Title");
        var display = Engine.Services.Display;
        display.AutorotateToPortrait = true;
        display.AutorotateToPortraitUpsideDown = true;
        display.AutorotateToLandscapeLeft = true;
        display.AutorotateToLandscapeRight = true;
    }

    /// <summary>Opens the custom programme editor over this screen.</summary>
    public void goOriginal()
    {
        // Puts the picked level and part in the model before the editor opens. They reach the file
        // only through a later save.
        TakePickers();
        HandToManager(FindSceneManager());
        Instantiate(PushUpOriginal.TEMPLATE_NAME);
        ClipNextScenePlaySE();
    }

    private void TakePickers()
    {
        // Element numbers are the enumeration values, so element 4 becomes ExtraHard. Without a
        // picker the model keeps its value.
        if (Picker(LevelObj) is { } level)
        {
            Setting.Level = (eLevel)level.getNowEleNum();
        }

        if (Picker(PartsObj) is { } parts)
        {
            Setting.Parts = (eParts)parts.getNowEleNum();
        }
    }

    private void HandToManager(PushUpSceneManager? manager)
    {
        if (manager is not null)
        {
            manager.m_setting = Setting;
        }
    }

    private void save_data()
    {
        // Only these five fields are copied, but Save writes the whole of m_data, so its other
        // fields go to the file as they stand.
        var data = Setting.m_data;
        data.Level = (int)Setting.Level;
        data.Parts = (int)Setting.Parts;
        data.Mode = (int)Setting.Mode;
        data.Tutorial = (int)Setting.Tutorial;
        data.Volume = (int)Setting.Volume;
        Setting.Save();
    }

    /// <summary>
    /// Bound to the option buttons by the template. These handlers change only the model; the
    /// buttons' look is changed by the option components bound beside them.
    /// </summary>
    public void activeTraining() => changeModeBar(eMode.Training);

    public void activeDiet() => changeModeBar(eMode.Diet);

    public void activeTutrialON() => changeTutorialBar(eTutrial.ON);

    public void activeTutrialOFF() => changeTutorialBar(eTutrial.OFF);

    public void activeVolumeON() => changeVolumeBar(eVolume.ON);

    public void activeVolumeOFF() => changeVolumeBar(eVolume.OFF);

    public void changeModeBar(eMode active)
    {
        Setting.Mode = active;
        Engine.Services.Log.Write("Mode" + active);
    }

    public void changeTutorialBar(eTutrial active)
    {
        Setting.Tutorial = active;
        Engine.Services.Log.Write("tutorial" + active);
    }

    public void changeVolumeBar(eVolume active)
    {
        Setting.Volume = active;
        Engine.Services.Log.Write("Volume" + active);
    }

    public void ClipNextScenePlaySE() => PlayNextSceneSE();
}
