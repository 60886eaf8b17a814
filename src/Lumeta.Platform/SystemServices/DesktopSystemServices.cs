using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace Lumeta.Platform.SystemServices;

/// <summary>The desktop's system services; the browser is started with an argument list, never through a shell.</summary>
public sealed class DesktopSystemServices(UrlPolicy policy, string appVersion, Action<string> log) : ISystemServices
{
    public string Language => CultureInfo.CurrentUICulture.Name;

    public string AppVersion { get; } = appVersion;

    public bool InternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public bool OpenUrl(string url)
    {
        // Only the checked, normalised form reaches the opener, never the text as given.
        if (policy.Checked(url) is not { } checkedUrl)
        {
            log($"refused to open {url}");
            return false;
        }

        var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(checkedUrl);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            log($"no browser opener ({opener}): {e.Message}");
            return false;
        }
    }
}
