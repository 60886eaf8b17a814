using System.Diagnostics;

namespace Lumeta.Window.Tests.Sound;

/// <summary>
/// A test that records what the app plays: it needs an X display, a running sound server and its
/// recorder (PulseAudio's parec). It is skipped, saying which is missing, where one is not there.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    private static readonly string? Missing = FindMissing();

    public SoundFactAttribute()
    {
        if (Missing is not null)
        {
            Skip = Missing;
        }
    }

    private static string? FindMissing()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "no display: run under xvfb-run";
        }

        return ServerAnswers() ? null : "no sound server: start PulseAudio with a null sink (.ci/run does) and install pulseaudio-utils";
    }

    private static bool ServerAnswers()
    {
        try
        {
            using var info = Process.Start(new ProcessStartInfo("pactl", "info") { RedirectStandardOutput = true, RedirectStandardError = true })!;
            info.StandardOutput.ReadToEnd();
            info.WaitForExit();
            return info.ExitCode == 0 && File.Exists("/usr/bin/parec");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
