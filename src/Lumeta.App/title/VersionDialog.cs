using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.title;

/// <summary>The version dialog: the app's version, the online manual, and a close button with its sound.</summary>
public sealed class VersionDialog : Behaviour
{
    public const string MANUAL_PAGE = "/lumeta_sports/manual.html";
    public const string MANUAL_PAGE_EN = "/lumeta_sports/manual_en.html";

    public Text? textVersion;
    public Node? objColseButton;
    public AudioSource? audioSource;
    public AudioClip? aClipCloseDialog;
    public DeviceOrientationDetector? m_deviceOrientationDetector;

    public override void Start()
    {
        if (textVersion is not null)
        {
            textVersion.Value = "Ver " + Engine.Services.System.AppVersion;
        }

        m_deviceOrientationDetector = Find(DeviceOrientationDetector.OBJ_NAME)?.GetComponent<DeviceOrientationDetector>();
    }

    /// <summary>Without network the no-network dialog comes over this one, which stays open.</summary>
    public void OnlineManual() => WebPage.Open(MANUAL_PAGE, MANUAL_PAGE_EN, m_deviceOrientationDetector);

    /// <summary>The close button is put back in its normal colours, so the dialog shows them when opened again.</summary>
    public void Close()
    {
        objColseButton?.GetComponent<ChangeColorButton>()?.OnEndChangeColor();
        if (audioSource is not null && aClipCloseDialog is not null)
        {
            audioSource.Clip = aClipCloseDialog;
            audioSource.Play();
        }

        Node.SetActive(false);
        DeviceOrientationDetector.ChangeActiveVersionDialog(false);
    }
}
