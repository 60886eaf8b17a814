using System.Runtime.InteropServices;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// Runs a native call with the process's standard error pointed at /dev/null. Opening the sound
/// device on a machine without one makes the system's sound library print a few dozen error
/// lines of its own; the app says once, in its log, that it runs silently instead.
/// </summary>
internal static partial class QuietStandardError
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }

        var saved = Dup(StandardError);
        var sink = Open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            CloseIfOpen(saved);
            CloseIfOpen(sink);
            action();
            return;
        }

        _ = Dup2(sink, StandardError);
        try
        {
            action();
        }
        finally
        {
            _ = Dup2(saved, StandardError);
            CloseIfOpen(saved);
            CloseIfOpen(sink);
        }
    }

    private static void CloseIfOpen(int fd)
    {
        if (fd >= 0)
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
