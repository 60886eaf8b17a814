/*
 * Edits one custom programme in the model's working properties and moves them to the record only
 * on saving. Start picks the model, loads the four values of the level it names, and sets the
 * pickers, bars and option components from them. After that an option press changes bar and model
 * together, while the pickers keep their own state until BackScene reads them. BackScene then
 * stores the values, hands the models to the settings screen and the scene manager, and destroys
 * the node; ReturnScene only destroys it.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The editor of the custom programme the settings screen has picked, opened over that screen:
/// push-ups per set and rest on two pickers, depth and knee pad on two options with coloured bars.
/// Saving writes the programme's four values; closing without saving writes nothing, although
/// depth and knee pad already changed the shared model when they were pressed.
/// </summary>
public sealed class PushUpOriginal : PushUpSceneBase
{
    public const string TEMPLATE_NAME = "PushUp\\SettingOriginal";
    /// <summary>
    /// enableBarColor goes to child 1 of an option group, then to its child 0, then to the bar, so
    /// the group's nodes must keep that nesting.
    /// </summary>
    public const int GROUP_OBJ = 1;
    public const int BAR_OBJ = 0;
    private const string SETTING_SCREEN = "Setting(Clone)";

    private static readonly ColorF BarSelected = Palette.Orange;
    private static readonly ColorF BarOther = new(1f, 1f, 1f);

    /// <summary>
    /// PushUpOriginalTemplate wires these nodes while it builds the screen; a group left null is
    /// skipped.
    /// </summary>
    public Node? NumObj;
    public Node? BreakObj;
    public Node? KneePadObj;
    public Node? DepthObj;
    public Text? TopText;
    public PushUpSetting_Data? m_setting;
    /// <summary>
    /// The model whose record is written on saving; it is the same object as m_setting when no
    /// settings screen supplies one.
    /// </summary>
    public PushUpSetting_Data? m_setting_save;

    private PushUpSetting_Data Setting => m_setting ?? throw new InvalidOperationException("the editor has no model yet");

    private static PushUpSetting? SettingScreen => Find(SETTING_SCREEN)?.GetComponent<PushUpSetting>();

    public override void Start()
    {
        // The manager's model is preferred, then the settings screen's, then a new one, so the two
        // calls below have a model to work on.
        m_setting = FindSceneManager()?.m_setting ?? SettingScreen?.m_setting ?? new PushUpSetting_Data();
        m_setting_save = SettingScreen?.m_setting ?? m_setting;
        load_original_data();
        initUI();
    }

    private void load_original_data()
    {
        PushUpOriginalProgramme.Load(Setting, Setting.m_data);
        SetPicker(NumObj, (int)Setting.Numbers);
        SetPicker(BreakObj, (int)Setting.BreakTime);
        // A stored number that is neither choice paints no bar, and initUI then treats it like
        // Half.
        if (Setting.Depth is eDepth.Full or eDepth.Half)
        {
            changeDepthBar(Setting.Depth);
        }

        if (Setting.KneePad is eKneePad.ON or eKneePad.OFF)
        {
            changeKneePadBar(Setting.KneePad);
        }
    }

    private static void SetPicker(Node? group, int element)
    {
        var picker = PushUpSetting.Picker(group);
        if (picker is null)
        {
            return;
        }

        // The element is a position in the picker's list, not the count or rest itself: 2 picks
        // the third entry.
        picker.setNowEleNum(element);
        picker.SetData();
    }

    private void initUI()
    {
        if (TopText is not null)
        {
            TopText.Value = Title(Setting.Level);
        }

        var kneePad = KneePadObj?.GetComponent<SettingKneePadEx>();
        if (Setting.KneePad != eKneePad.ON)
        {
            kneePad?.DisableKneePad();
        }
        else
        {
            kneePad?.EnableKneePad();
        }

        var depth = DepthObj?.GetComponent<SettingDepthEx>();
        if (Setting.Depth != eDepth.Full)
        {
            depth?.DisableDepth();
        }
        else
        {
            depth?.EnableDepth();
        }
    }

    /// <summary>"Custom programme (name)" for a custom level, empty for any other.</summary>
    public static string Title(eLevel level)
    {
        var name = level switch
        {
            eLevel.Original1 => "Setting_11",
            eLevel.Original2 => "Setting_12",
            eLevel.Original3 => "Setting_13",
            _ => null,
        };
        return name is null ? "" : common_script.GetLocalizedString("Setting_00") + "(" + common_script.GetLocalizedString(name) + ")";
    }

    public void activeDepthFull() => changeDepthBar(eDepth.Full);

    public void activeDepthHalf() => changeDepthBar(eDepth.Half);

    public void activeKneePadON() => changeKneePadBar(eKneePad.ON);

    public void activeKneePadOFF() => changeKneePadBar(eKneePad.OFF);

    public void changeKneePadBar(eKneePad active)
    {
        PaintBars(KneePadObj, (int)active);
        Setting.KneePad = active;
    }

    public void changeDepthBar(eDepth active)
    {
        PaintBars(DepthObj, (int)active);
        Setting.Depth = active;
    }

    private void PaintBars(Node? group, int active)
    {
        // Both bars are reset first, so just the active one ends up orange. The enum's number is
        // the bar's child index: 1 paints the second bar.
        enableBarColor(group, 0, false);
        enableBarColor(group, 1, false);
        enableBarColor(group, active, true);
    }

    public void enableBarColor(Node? base_obj, int select_no, bool on)
    {
        var bar = base_obj?.GetChild(GROUP_OBJ)?.GetChild(BAR_OBJ)?.GetChild(select_no)?.GetComponent<Image>();
        if (bar is not null)
        {
            bar.Color = on ? BarSelected : BarOther;
        }
    }

    /// <summary>Save and close: the pickers' values and the options go into the programme's four keys.</summary>
    public void BackScene()
    {
        // Without a picker the loaded value stays in the model and is stored again.
        if (PushUpSetting.Picker(NumObj) is { } numbers)
        {
            Setting.Numbers = (eNumbers)numbers.getNowEleNum();
        }

        if (PushUpSetting.Picker(BreakObj) is { } rest)
        {
            Setting.BreakTime = (eBreakTime)rest.getNowEleNum();
        }

        var screen = SettingScreen;
        save_original_data(screen);
        var manager = FindSceneManager();
        if (manager is not null)
        {
            manager.m_setting = Setting;
        }

        screen?.ClipNextScenePlaySE();
        Destroy(Node);
    }

    private void save_original_data(PushUpSetting? screen)
    {
        // Setting.Level chooses the four keys, and only those are copied when save is another
        // object. For a built-in level Store copies nothing, yet Save still runs.
        var save = m_setting_save ?? Setting;
        PushUpOriginalProgramme.Store(Setting, save.m_data);
        save.Save();
        if (screen is not null)
        {
            screen.m_setting = save;
        }
    }

    /// <summary>Close without saving.</summary>
    public void ReturnScene() => Destroy(Node);
}
