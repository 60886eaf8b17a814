using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The first dumbbell screen: level, body part and weight on three pickers, mode, tutorials and
/// sound on two-way options. It shows the stored choices when it starts, stores them when a
/// workout starts (which always begins with the precaution pages), and leads back to the title hub.
/// </summary>
public sealed class DumbbellSetting : DumbbellSceneBase
{
    public const string PICKER_PATH = "GameObject/DrumRoll/Scroll View";

    public Image? Start_img;
    public Image? Back_img;
    public Node? LevelObj;
    public Node? PartsObj;
    public Node? WeightObj;
    public Node? ModeObj;
    public Node? TutorialObj;
    public Node? SoundObj;
    public DumbbellSetting_Data? m_setting;

    private DumbbellSetting_Data Setting => m_setting ?? throw new InvalidOperationException("the settings screen has no model yet");

    public override void Start()
    {
        m_setting = FindSceneManager()?.m_setting ?? new DumbbellSetting_Data();
        m_setting.m_data = m_setting.loadAllData();
        var data = m_setting.m_data;
        m_setting.Level = (eLevel)data.Level;
        m_setting.Weight = (eWeight)data.Weight;
        m_setting.Parts = (eParts)data.Parts;
        m_setting.Mode = (eMode)data.Mode;
        m_setting.Tutorial = (eTutrial)data.Tutorial;
        m_setting.Volume = (eVolume)data.Volume;
        initUI();
        load_data(data);
    }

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

        SoundObj?.GetComponent<SettingVolumeEx>()?.setVolume(Setting.Volume);
    }

    /// <summary>
    /// Sets the pickers from the stored record. A stored index outside a picker's elements would
    /// leave the picker between elements and name templates that do not exist, so it shows the
    /// first element instead.
    /// </summary>
    private void load_data(DumbbellData data)
    {
        SetPicker(LevelObj, data.Level, (int)eLevel.Max);
        SetPicker(PartsObj, data.Parts, (int)eParts.Max);
        SetPicker(WeightObj, data.Weight, (int)eWeight.Six + 1);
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

    private static void SetPicker(Node? group, int element, int count)
    {
        var picker = Picker(group);
        if (picker is null)
        {
            return;
        }

        picker.setNowEleNum(element >= 0 && element < count ? element : 0);
        picker.SetData();
    }

    /// <summary>The picker of a picker row, at its fixed child path.</summary>
    public static DrumRollEx? Picker(Node? group) => group?.FindChild(PICKER_PATH)?.GetComponent<DrumRollEx>();

    /// <summary>Start: store the choices and go on to the first precaution page.</summary>
    public void goScene()
    {
        if (Picker(LevelObj) is { } level)
        {
            Setting.Level = (eLevel)level.getNowEleNum();
        }

        if (Picker(PartsObj) is { } parts)
        {
            Setting.Parts = (eParts)parts.getNowEleNum();
        }

        if (Picker(WeightObj) is { } weight)
        {
            Setting.Weight = (eWeight)weight.getNowEleNum();
        }

        var manager = FindSceneManager();
        if (manager is not null)
        {
            manager.RequestSetScene(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Precautions1);
            manager.m_setting = Setting;
        }

        save_data();
        ClipNextScenePlaySE();
    }

    /// <summary>Back to the title hub; choices changed since the last workout start are not stored.</summary>
    public void goTitle() => Engine.LoadScene("Title");

    private void save_data()
    {
        var data = Setting.m_data;
        data.Level = (int)Setting.Level;
        data.Parts = (int)Setting.Parts;
        data.Weight = (int)Setting.Weight;
        data.Mode = (int)Setting.Mode;
        data.Tutorial = (int)Setting.Tutorial;
        data.Volume = (int)Setting.Volume;
        Setting.Save();
    }

    public void activeTraining() => changeModeBar(eMode.Training);

    public void activeDiet() => changeModeBar(eMode.Diet);

    public void activeTutrialON() => changeTutorialBar(eTutrial.ON);

    public void activeTutrialOFF() => changeTutorialBar(eTutrial.OFF);

    public void activeVolumeON() => changeVolumeBar(eVolume.ON);

    public void activeVolumeOFF() => changeVolumeBar(eVolume.OFF);

    public void changeModeBar(eMode mode)
    {
        Setting.Mode = mode;
        Engine.Services.Log.Write("Mode" + mode);
    }

    public void changeTutorialBar(eTutrial value)
    {
        Setting.Tutorial = value;
        Engine.Services.Log.Write("tutorial" + value);
    }

    public void changeVolumeBar(eVolume value)
    {
        Setting.Volume = value;
        Engine.Services.Log.Write("Volume" + value);
    }

    public void ClipNextScenePlaySE() => PlayNextSceneSE();
}
