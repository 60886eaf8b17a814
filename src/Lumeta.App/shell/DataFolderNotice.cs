using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.shell;

/// <summary>
/// Tells the user once, above every screen, that the data folder cannot be written and where it
/// is: from the first failed write (or a file that could not be read and is left alone) the banner
/// shows for <see cref="fShowSeconds"/> or until it is tapped. The app goes on with what it holds in memory.
/// </summary>
public sealed class DataFolderNotice : Behaviour
{
    public const string OBJ_NAME = "DataFolderNotice";
    public const string BANNER = "banner";
    public const int SORTING_ORDER = 1000;

    /// <summary>White on dark grey: far above the contrast that small text needs.</summary>
    private static readonly ColorF Back = new Color32(48, 48, 48);

    public Node? banner;
    public Text? message;
    public float fShowSeconds = 12f;
    private bool m_bShown;
    private float m_fTimer;

    /// <summary>Adds the notice's own root, kept across scenes; the app does this once at start.</summary>
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.KeepAcrossScenes(engine.AddRoot(Create()));
    }

    private static Node Create()
    {
        var notice = new DataFolderNotice();
        var text = Ui.Text("message", "", 24, ColorF.White, TextHAlign.Left).Stretch(24, 8, 24, 8).Raycast(false);
        var bar = Ui.Button(BANNER, notice.Close, Back).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, 0).Size(0, 100).Nest(text);
        bar.SetActive(false);
        notice.banner = bar;
        notice.message = text.GetComponent<Text>();
        return Ui.Canvas(OBJ_NAME, Canvas.Portrait, SORTING_ORDER).With(notice).Nest(bar);
    }

    public override void Step()
    {
        FollowOrientation();
        if (!m_bShown && Engine.Services.Files.Unwritable)
        {
            Show();
        }

        if (banner is { ActiveSelf: true })
        {
            m_fTimer += DeltaTime;
            if (m_fTimer >= fShowSeconds)
            {
                Close();
            }
        }
    }

    private void FollowOrientation()
    {
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.ReferenceResolution = Orientation.IsPortrait(Engine.Services.Display.Orientation) ? Canvas.Portrait : Canvas.Landscape;
        }
    }

    private void Show()
    {
        m_bShown = true;
        m_fTimer = 0;
        if (message is not null)
        {
            message.Value = common_script.GetLocalizedString(LocalizationProc.Common_90).Replace("{0}", Engine.Services.Files.PersistentDataPath, StringComparison.Ordinal);
        }

        banner?.SetActive(true);
        Engine.Services.Log.Write($"data folder cannot be written: {Engine.Services.Files.PersistentDataPath}");
    }

    /// <summary>Hides the banner; it does not come back in this run.</summary>
    public void Close() => banner?.SetActive(false);
}
