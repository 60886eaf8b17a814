using Lumeta.App.shell;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Objects;

namespace Lumeta.App.title;

/// <summary>
/// Pages and files on the maker's web server: a Japanese and an "_en" path each, chosen by the
/// app's locale. Opening a page without network puts up the no-network dialog instead.
/// </summary>
public static class WebPage
{
    /// <summary>The server's address, set when the app is installed into an engine.</summary>
    public static string Server { get; set; } = "https://lumeta.example";

    public static bool IsJapanese =>
        Engine.Current.Services.Localization.SelectedLocaleName == Locales.NameOf(Locales.Japanese);

    /// <summary>The address of a path on the server: "/hello/x.json" for Japanese, "/hello/x_en.json" otherwise.</summary>
    public static string Url(string japanesePath, string otherPath) => Server.TrimEnd('/') + (IsJapanese ? japanesePath : otherPath);

    /// <summary>Opens the page in the browser; without network shows the no-network dialog and returns false.</summary>
    public static bool Open(string japanesePath, string otherPath, DeviceOrientationDetector? detector)
    {
        var services = Engine.Current.Services;
        if (!services.System.InternetReachable)
        {
            ShowNoNetwork(detector);
            return false;
        }

        services.System.OpenUrl(Url(japanesePath, otherPath));
        return true;
    }

    /// <summary>The no-network dialog in the variant of the current orientation; the watcher keeps it in step from then on.</summary>
    public static void ShowNoNetwork(DeviceOrientationDetector? detector)
    {
        detector?.SetActiveVariant(DeviceOrientationDetector.eSceneType.ErrorDialog, DeviceOrientationDetector.CurrentScreenType());
        DeviceOrientationDetector.isNotNetworkReachable = true;
    }
}
