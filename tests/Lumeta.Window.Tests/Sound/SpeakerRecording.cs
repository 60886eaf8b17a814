using System.Diagnostics;
using System.Globalization;

namespace Lumeta.Window.Tests.Sound;

/// <summary>
/// A virtual speaker of its own (a null sink of the sound server) and a recording of what it plays,
/// so that a program sent to <see cref="Sink"/> is heard alone, whatever else plays meanwhile.
/// <see cref="Stop"/> ends the recording; disposing removes the speaker.
/// </summary>
internal sealed class SpeakerRecording : IDisposable
{
    private static int made;
    private readonly string module;
    private readonly Process recorder;
    private readonly string wavPath;

    public SpeakerRecording(string wavPath)
    {
        this.wavPath = wavPath;
        Sink = $"lumeta_test_{Environment.ProcessId}_{Interlocked.Increment(ref made)}";
        module = Run("pactl", "load-module", "module-null-sink", $"sink_name={Sink}").Trim();
        Assert.True(module.Length > 0, "the sound server did not make a virtual speaker: it no longer answers");
        recorder = Start("parec", "-d", Sink + ".monitor", "--file-format=wav", "--channels=1", "--rate=22050", "--latency-msec=20", wavPath);
    }

    /// <summary>The speaker's name; a program plays to it when PULSE_SINK names it.</summary>
    public string Sink { get; }

    /// <summary>
    /// Ends the recording and reads it. The speaker's monitor delivers what was played about two
    /// seconds late, so the recorder is stopped (it closes its file on an interrupt) only after that.
    /// The recording begins with the first sound: what counts is the time between sounds.
    /// </summary>
    public Recording Stop()
    {
        if (!recorder.HasExited)
        {
            Thread.Sleep(2500);
            Run("kill", "-INT", recorder.Id.ToString(CultureInfo.InvariantCulture));
            recorder.WaitForExit(5000);
        }

        return Recording.Read(wavPath);
    }

    public void Dispose()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
            recorder.WaitForExit();
        }

        recorder.Dispose();

        Run("pactl", "unload-module", module);
    }

    private static Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    private static string Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
