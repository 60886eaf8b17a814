using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>
/// One per scene, on the object named <see cref="OBJ_NAME"/>. The title and record scenes follow
/// the window's shape by showing their landscape or portrait variant; the landscape trainers are
/// held in landscape. It also re-creates an open no-network dialog in the variant of a new
/// orientation, and keeps the app-wide orientation of the previous frame.
/// </summary>
public sealed class DeviceOrientationDetector : Behaviour
{
    public const string OBJ_NAME = "DeviceOrientationDetector";
    public const string ERROR_DIALOG = "ErrorDialog";
    public const string ERROR_DIALOG_VERTICAL = "ErrorDialog_Vertical";

    public enum eSceneType
    {
        Title = 0,
        Record = 1,
        Pushup = 2,
        Plank = 3,
        ErrorDialog = 4,
        Max = 5,
    }

    public enum eScreenType
    {
        Side = 0,
        Vertical = 1,
    }

    /// <summary>The orientation at the end of the previous frame, for the whole app.</summary>
    public static int prevOrientation = Orientation.Unknown;

    /// <summary>A no-network dialog is meant to be shown.</summary>
    public static bool isNotNetworkReachable;

    /// <summary>The title's version dialog is open, so its variants follow the title's.</summary>
    public static bool isActiveVersionDialog;

    public eSceneType m_eSceneType;
    public Node? titleObj;
    public Node? title_VerticalObj;
    public Node? recordObj;
    public Node? record_VerticalObj;
    public Node? VersionDialogObj;
    public Node? VersionDialog_VerticalObj;

    /// <summary>Names of the error-dialog templates last instantiated in each variant (null: none).</summary>
    public string? errorDialogObj;
    public string? errorDialog_VerticalObj;

    public int prevOrientation_Beside = Orientation.LandscapeLeft;
    public bool firstUpdate;

    private static IDisplay Display => Engine.Current.Services.Display;

    /// <summary>A scene's detector object: <c>DeviceOrientationDetector.Create(eSceneType.Pushup)</c>, first among the scene's roots.</summary>
    public static Node Create(eSceneType sceneType, Action<DeviceOrientationDetector>? configure = null)
    {
        var node = new Node(OBJ_NAME);
        var detector = node.AddComponent<DeviceOrientationDetector>();
        detector.m_eSceneType = sceneType;
        configure?.Invoke(detector);
        return node;
    }

    /// <summary>The app-wide state as at process start; a new engine begins from it.</summary>
    public static void ResetStatics()
    {
        prevOrientation = Orientation.Unknown;
        isNotNetworkReachable = false;
        isActiveVersionDialog = false;
    }

    public static bool GetChangeOrientation() => Display.Orientation != prevOrientation;

    public static void ChangeActiveVersionDialog(bool IsActive) => isActiveVersionDialog = IsActive;

    /// <summary>The variant that matches the current orientation: portrait gives the vertical one.</summary>
    public static eScreenType CurrentScreenType() =>
        Orientation.IsPortrait(Display.Orientation) ? eScreenType.Vertical : eScreenType.Side;

    public override void Start()
    {
        var display = Display;
        display.RequestedOrientation = Orientation.AutoRotation;
        AllowRotation(display, portrait: true);
        if (m_eSceneType is eSceneType.Record or eSceneType.Title)
        {
            SetActiveVariant(m_eSceneType, CurrentScreenType());
        }
        else
        {
            display.RequestedOrientation = Orientation.LandscapeLeft;
            prevOrientation_Beside = Orientation.LandscapeLeft;
            AllowRotation(display, portrait: false);
        }

        firstUpdate = false;
    }

    public override void Step()
    {
        var orientation = Display.Orientation;
        switch (m_eSceneType)
        {
            case eSceneType.Pushup or eSceneType.Plank:
                HoldLandscape(orientation);
                break;
            case eSceneType.Record or eSceneType.Title:
                FollowOrientation(orientation);
                break;
        }

        if (isNotNetworkReachable && GetChangeOrientation())
        {
            RecreateErrorDialog(orientation);
        }

        if (Orientation.IsLandscape(orientation))
        {
            prevOrientation_Beside = orientation;
        }
    }

    public override void AfterStep()
    {
        if (GetChangeOrientation())
        {
            prevOrientation = Display.Orientation;
        }
    }

    public void SetActiveVariant(eSceneType sceneType, eScreenType screenType)
    {
        switch (sceneType)
        {
            case eSceneType.ErrorDialog when screenType == eScreenType.Vertical:
                errorDialog_VerticalObj = ShowErrorDialog(ERROR_DIALOG_VERTICAL);
                break;
            case eSceneType.ErrorDialog:
                errorDialogObj = ShowErrorDialog(ERROR_DIALOG);
                break;
            case eSceneType.Record:
                Switch(recordObj, record_VerticalObj, screenType);
                break;
            case eSceneType.Title:
                if (Switch(titleObj, title_VerticalObj, screenType) && isActiveVersionDialog)
                {
                    SwitchVersionDialog(screenType);
                }

                break;
        }
    }

    private void HoldLandscape(int orientation)
    {
        if (!firstUpdate && orientation == Orientation.LandscapeLeft)
        {
            firstUpdate = true;
            Display.RequestedOrientation = Orientation.AutoRotation;
        }

        if (Orientation.IsPortrait(orientation))
        {
            Display.RequestedOrientation = prevOrientation_Beside;
        }
    }

    private void FollowOrientation(int orientation)
    {
        if (Orientation.IsPortrait(orientation))
        {
            SetActiveVariant(m_eSceneType, eScreenType.Vertical);
        }
        else if (Orientation.IsLandscape(orientation))
        {
            SetActiveVariant(m_eSceneType, eScreenType.Side);
        }
    }

    /// <summary>The old dialog removes itself in this frame; the new one starts in the next, when the turn is no longer new.</summary>
    private void RecreateErrorDialog(int orientation)
    {
        if (Orientation.IsLandscape(orientation))
        {
            errorDialogObj = ShowErrorDialog(ERROR_DIALOG);
            errorDialog_VerticalObj = null;
        }
        else if (Orientation.IsPortrait(orientation))
        {
            errorDialog_VerticalObj = ShowErrorDialog(ERROR_DIALOG_VERTICAL);
            errorDialogObj = null;
        }
    }

    private static string ShowErrorDialog(string template)
    {
        Engine.Current.Instantiate(template);
        return template;
    }

    /// <summary>Shows one of two variants and hides the other; true when that changed what is shown.</summary>
    private static bool Switch(Node? side, Node? vertical, eScreenType screenType)
    {
        if (side is null || vertical is null)
        {
            return false;
        }

        var (show, hide) = screenType == eScreenType.Vertical ? (vertical, side) : (side, vertical);
        if (show.ActiveSelf)
        {
            return false;
        }

        show.SetActive(true);
        hide.SetActive(false);
        return true;
    }

    private void SwitchVersionDialog(eScreenType screenType)
    {
        if (VersionDialogObj is null || VersionDialog_VerticalObj is null)
        {
            return;
        }

        var vertical = screenType == eScreenType.Vertical;
        VersionDialog_VerticalObj.SetActive(vertical);
        VersionDialogObj.SetActive(!vertical);
    }

    private static void AllowRotation(IDisplay display, bool portrait)
    {
        display.AutorotateToPortrait = portrait;
        display.AutorotateToPortraitUpsideDown = portrait;
        display.AutorotateToLandscapeLeft = true;
        display.AutorotateToLandscapeRight = true;
    }
}
