using System.Diagnostics;

namespace Lumeta.Platform.Notifications;

/// <summary>Shows a notification through notify-send where the desktop has it; otherwise only logs it.</summary>
public static class DesktopNotifier
{
    public static void Show(ScheduledNotification n, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(n);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            var start = new ProcessStartInfo("notify-send") { UseShellExecute = false };
            start.ArgumentList.Add("--app-name=Lumeta Sports");
            // Everything after "--" is a title or a text, even when it begins with a dash.
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(n.Title);
            start.ArgumentList.Add(n.Text);
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            log($"notification: {n.Title}: {n.Text}");
        }
    }
}
