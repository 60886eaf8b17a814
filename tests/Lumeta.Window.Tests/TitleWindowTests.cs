/*
 * Opens the title scene in landscape, puts its version dialog and an error dialog on show, rotates
 * the window and looks the objects up by path to see which variants remain. The error dialog is
 * raised directly through DeviceOrientationDetector, so no request has to fail first.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Display;

namespace Lumeta.Window.Tests;

/// <summary>The title hub in the real window: turning the window swaps its variants and its open dialogs.</summary>
public sealed class TitleWindowTests
{
    [DisplayFact]
    public void TurningTheWindowSwapsTheTitleWithItsVersionDialogAndTheNoNetworkDialog()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            WindowFixture.Upright(host.Display);
            host.LoadScene("Title");
            host.Step();
            // The title opens under a first-run dialog, which has to be answered before openDialog
            // is pressed.
            host.Tap("closeLicence");
            host.Tap("openDialog");
            DeviceOrientationDetector.isNotNetworkReachable = true;
            host.Engine.Find(DeviceOrientationDetector.OBJ_NAME)!.GetComponent<DeviceOrientationDetector>()!
                .SetActiveVariant(DeviceOrientationDetector.eSceneType.ErrorDialog, DeviceOrientationDetector.eScreenType.Side);
            host.Step();

            Assert.True(host.Display.Rotate());
            host.Step();
            host.Step();

            // Presence and absence are both checked, so a portrait variant that appeared beside a
            // surviving landscape one would fail.
            Assert.True(Orientation.IsPortrait(host.Display.Orientation));
            Assert.NotNull(host.Find("Title_Vertical/VersionDialog"));
            Assert.Null(host.Find("Title"));
            Assert.Null(host.Find("ErrorDialog(Clone)"));
            Assert.NotNull(host.Find("ErrorDialog_Vertical(Clone)"));
            host.Tap("ErrorDialog_Vertical(Clone)//Close");
            DeviceOrientationDetector.isNotNetworkReachable = false;
        });
    }
}
