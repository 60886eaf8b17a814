using System.Globalization;
using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.Net;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using Lumeta.Platform.UI;
using static Lumeta.App.shell.Common_SaveData;

namespace Lumeta.App.title;

/// <summary>
/// The title hub: leads to the three trainers (through their notices while those are wanted) and
/// the records, opens the version dialog, the news page and the terms page, asks for consent to
/// the terms until it is given, and checks the news file to decide on the "new" badge. The scene
/// holds a landscape and a portrait variant of the screen; each field with a "_Vertical" twin
/// names the landscape one, and both are kept in the same state.
/// </summary>
public sealed class Title : SceneBase
{
    public const string NEWS_FILE = "/hello/lumeta_sports_news.json";
    public const string NEWS_FILE_EN = "/hello/lumeta_sports_news_en.json";
    public const string NEWS_PAGE = "/lumeta_sports/news.html";
    public const string NEWS_PAGE_EN = "/lumeta_sports/news_en.html";
    public const string LICENCE_PAGE = "/company/agreement.html";
    public const string LICENCE_PAGE_EN = "/company/agreement_en.html";
    public const string PLANK_SCENE = "PlankTraining";
    public const string PUSHUP_SCENE = "PushUpTraining";
    public const string DUMBBELL_SCENE = "DumbbellTraining";
    public const string RECORD_SCENE = "Record";
    public const string REMIND_CHANNEL = "channelId";

    public Image? Plank;
    public Image? PushUp;
    public Image? Dumbbell;
    public Image? Record;
    public Image? DialogOpen;
    public Node? VersionDialog;
    public Node? VersionDialog_Vertical;
    public Node? LicenseDialog;
    public Node? LicenseDialog_Vertical;
    public Node? NewIcon;
    public Node? NewIcon_Vertical;

    public SaveCommon? m_CommonSave;

    /// <summary>The "update" date of the last news file read; the zero date until a read succeeds.</summary>
    public DateTime m_info_update = DateTime.MinValue;

    public DeviceOrientationDetector? m_deviceOrientationDetector;

    private Common_SaveData Save => m_CommonSave!.m_save;

    private static IDisplay Display => Engine.Current.Services.Display;

    public override void Woken() => SaveObject.Ensure();

    public override void Start()
    {
        var services = Engine.Services;
        services.Input.MultiTouchEnabled = false;
        services.Display.SleepTimeout = SleepTimeout.NeverSleep;
        common_script.SetPushNotification();
        m_CommonSave = SaveObject.Ensure().Common;
        if (Save.IsLicence == LICENCE_DISP)
        {
            SetBoth(LicenseDialog, LicenseDialog_Vertical, true);
        }

        m_deviceOrientationDetector = Find(DeviceOrientationDetector.OBJ_NAME)?.GetComponent<DeviceOrientationDetector>();
        GetUpdateInfo();
        TrainerPictures.PrepareAhead();
    }

    public override void Step()
    {
        if (m_CommonSave is not null && Save.IsLicence == LICENCE_NODISP && IsEitherActive(LicenseDialog, LicenseDialog_Vertical))
        {
            SetBoth(LicenseDialog, LicenseDialog_Vertical, false);
        }
    }

    /// <summary>Back in the foreground: the weekly reminder is re-armed and the news checked again.</summary>
    public override void OnPause(bool paused)
    {
        if (!paused && m_CommonSave is not null)
        {
            common_script.SetPushNotification();
            GetUpdateInfo();
        }
    }

    public void goPlank()
    {
        if (Save.IsPlank_Conf == PLUNK_NODISP)
        {
            Engine.LoadScene(PLANK_SCENE);
            return;
        }

        Instantiate(PrevPlank.TEMPLATE_NAME);
        Display.RequestedOrientation = Orientation.LandscapeLeft;
    }

    public void goPushUp()
    {
        if (Save.IsPushUp_Conf == PUSHUP_NODISP)
        {
            Engine.LoadScene(PUSHUP_SCENE);
            return;
        }

        Instantiate(PrevPushUp.TEMPLATE_NAME);
        Display.RequestedOrientation = Orientation.LandscapeLeft;
    }

    public void goDumbbell()
    {
        Display.RequestedOrientation = Orientation.Portrait;
        if (Save.IsDumbbell_Conf == DUMBBELL_NODISP)
        {
            Engine.LoadScene(DUMBBELL_SCENE);
        }
        else
        {
            Instantiate(PrevDumbbell.TEMPLATE_NAME);
        }
    }

    public void goRecord()
    {
        m_deviceOrientationDetector?.SetActiveVariant(DeviceOrientationDetector.eSceneType.Record, DeviceOrientationDetector.CurrentScreenType());
        Engine.LoadScene(RECORD_SCENE);
    }

    /// <summary>Shows the version dialog of the variant on screen; the watcher switches it with the title from now on.</summary>
    public void openDialog()
    {
        var vertical = DeviceOrientationDetector.CurrentScreenType() == DeviceOrientationDetector.eScreenType.Vertical;
        (vertical ? VersionDialog_Vertical : VersionDialog)?.SetActive(true);
        DeviceOrientationDetector.ChangeActiveVersionDialog(true);
    }

    public void openLicence() => WebPage.Open(LICENCE_PAGE, LICENCE_PAGE_EN, m_deviceOrientationDetector);

    /// <summary>The user's consent: the terms dialog goes for good.</summary>
    public void closeLicence()
    {
        SetBoth(LicenseDialog, LicenseDialog_Vertical, false);
        Save.IsLicence = LICENCE_NODISP;
        m_CommonSave!.Save();
    }

    /// <summary>Opens the news page; the badge goes and the news date is remembered as seen (not without network).</summary>
    public void openURL()
    {
        if (!WebPage.Open(NEWS_PAGE, NEWS_PAGE_EN, m_deviceOrientationDetector))
        {
            return;
        }

        SetBoth(NewIcon, NewIcon_Vertical, false);
        Save.Update_Date = m_info_update.ToString(CultureInfo.CurrentCulture);
        m_CommonSave!.Save();
    }

    /// <summary>A test aid: the reminder, due in a minute instead of a week.</summary>
    public void DebugPushNotification()
    {
        common_script.AllClear();
        common_script.AddSchedule(common_script.GetLocalizedString(LocalizationProc.Info_00),
            common_script.GetLocalizedString(LocalizationProc.Info_01), 1, 60, REMIND_CHANNEL);
    }

    /// <summary>Asks for the news file; the answer arrives on the frame loop in a later frame.</summary>
    public void GetUpdateInfo() => Engine.Services.Http.Get(WebPage.Url(NEWS_FILE, NEWS_FILE_EN), OnNews);

    /// <summary>A news date other than the one last opened turns the badge on; nothing here turns it off.</summary>
    private void OnNews(HttpResult result)
    {
        if (!Node.IsLive)
        {
            return;
        }

        var log = Engine.Services.Log;
        if (!result.Success)
        {
            log.Write($"news request failed: {result.Error}");
            return;
        }

        if (Json.TryDeserialize<Info_Data>(result.Body, out var error) is not { } info)
        {
            log.Write($"news file unreadable: {error}");
            return;
        }

        log.Write($"news update: {info.update}");
        if (!DateTime.TryParse(info.update, CultureInfo.CurrentCulture, DateTimeStyles.None, out var update))
        {
            return;
        }

        m_info_update = update;
        if (m_info_update.ToString(CultureInfo.CurrentCulture) != Save.Update_Date)
        {
            SetBoth(NewIcon, NewIcon_Vertical, true);
        }
    }

    private static void SetBoth(Node? side, Node? vertical, bool active)
    {
        side?.SetActive(active);
        vertical?.SetActive(active);
    }

    private static bool IsEitherActive(Node? side, Node? vertical) => side is { ActiveSelf: true } || vertical is { ActiveSelf: true };
}
