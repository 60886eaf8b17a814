using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>
/// The plank settings in the preference store, one key per value. Construction loads every key,
/// writing a missing one with its default (unflushed); <see cref="setParam"/> writes all ten and
/// flushes. Booleans are kept as the texts "True" and "False", integers as integers; a stored value
/// outside its range or of the wrong kind keeps the default and is left in the store as it is.
/// </summary>
public sealed class Data
{
    public enum eData
    {
        eData_LicenseConsent, eData_Level, eData_PointNum, eData_UpdateSecond, eData_TimeType,
        eData_TimeFrame, eData_Pattarn, eData_Volume, eData_Tutorial, eData_ThemeNo, eData_Max,
    }

    private const string TRUE_TEXT = "True";
    private const string FALSE_TEXT = "False";

    public readonly string[] m_strDataKey =
    [
        "orvane_Corestand_Data_LicenseConsent",
        "orvane_Corestand_Data_Level",
        "orvane_Corestand_Data_PointNum",
        "orvane_Corestand_Data_UpdateSecond",
        "orvane_Corestand_Data_TimeType",
        "orvane_Corestand_eData_TimeFrame",
        "orvane_Corestand_Data_Pattarn",
        "orvane_Corestand_Data_Volume",
        "orvane_Corestand_Data_Tutorial",
        "orvane_Corestand_Data_ThemeNo",
    ];

    public SettingResultParam m_param = new();
    public bool m_isLicenseAgreementConsent;

    public Data()
    {
        for (var i = eData.eData_LicenseConsent; i < eData.eData_Max; i++)
        {
            Load(i);
        }
    }

    private static PreferenceStore Prefs => Engine.Current.Services.Prefs;

    public SettingResultParam getParam() => m_param;

    public void setParam(ref SettingResultParam param)
    {
        m_param = param;
        for (var i = eData.eData_LicenseConsent; i < eData.eData_Max; i++)
        {
            Write(i);
        }

        Prefs.Save();
    }

    public bool isLicenseAgreementConsent() => m_isLicenseAgreementConsent;

    public void LicenseAgreementConsent()
    {
        m_isLicenseAgreementConsent = true;
        setParam(ref m_param);
    }

    private static bool IsText(eData key) => key is eData.eData_LicenseConsent or eData.eData_Pattarn or eData.eData_Tutorial;

    private void Load(eData key)
    {
        var name = m_strDataKey[(int)key];
        if (!Prefs.HasKey(name))
        {
            Write(key);
            return;
        }

        if (IsText(key))
        {
            // A text that is not a boolean keeps the default, as an out-of-range number does.
            if (bool.TryParse(Prefs.GetString(name).Trim(), out var flag))
            {
                SetFlag(key, flag);
            }

            return;
        }

        SetNumber(key, Prefs.GetInt(name, GetNumber(key)));
    }

    private void Write(eData key)
    {
        var name = m_strDataKey[(int)key];
        if (IsText(key))
        {
            Prefs.SetString(name, GetFlag(key) ? TRUE_TEXT : FALSE_TEXT);
        }
        else
        {
            Prefs.SetInt(name, GetNumber(key));
        }
    }

    private bool GetFlag(eData key) => key switch
    {
        eData.eData_LicenseConsent => m_isLicenseAgreementConsent,
        eData.eData_Pattarn => m_param.isPatternProgram,
        _ => m_param.enableTutorial,
    };

    private void SetFlag(eData key, bool value)
    {
        switch (key)
        {
            case eData.eData_LicenseConsent: m_isLicenseAgreementConsent = value; break;
            case eData.eData_Pattarn: m_param.isPatternProgram = value; break;
            default: m_param.enableTutorial = value; break;
        }
    }

    private int GetNumber(eData key) => key switch
    {
        eData.eData_Level => (int)m_param.eLevel,
        eData.eData_PointNum => m_param.iPointNum,
        eData.eData_UpdateSecond => m_param.iUpdateSecond,
        eData.eData_TimeType => (int)m_param.eTime,
        eData.eData_TimeFrame => m_param.iTime,
        eData.eData_Volume => m_param.iVolume,
        _ => m_param.iThemeNo,
    };

    /// <summary>Every number is taken only inside its range; outside it the default stays.</summary>
    private void SetNumber(eData key, int value)
    {
        switch (key)
        {
            case eData.eData_Level when PlankTables.IsLevel(value): m_param.eLevel = (eTrainingLevel)value; break;
            case eData.eData_PointNum when PlankTables.IsPointNum(value): m_param.iPointNum = value; break;
            case eData.eData_UpdateSecond when PlankTables.IsSeconds(value): m_param.iUpdateSecond = value; break;
            case eData.eData_TimeType when PlankTables.IsTimeType(value): m_param.eTime = (eTimeType)value; break;
            case eData.eData_TimeFrame when PlankTables.IsSeconds(value): m_param.iTime = value; break;
            case eData.eData_Volume when value is >= 0 and <= 100: m_param.iVolume = value; break;
            case eData.eData_ThemeNo when PlankTables.IsTheme(value): m_param.iThemeNo = value; break;
        }
    }
}
