using Lumeta.Platform.Headless;
using Lumeta.Platform.Log;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// Opens the window and, on another thread meanwhile, the sound card: the window waits mostly on
/// the display server and its graphics driver, the sound card on its own server, and neither needs
/// the other.
/// </summary>
internal sealed class WindowOpening(HostOptions options)
{
    private Task<bool>? soundDevice;

    /// <summary>Opens both; when the window cannot open, the sound card is closed again before the failure goes on.</summary>
    public RaylibDisplay Open(AppLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // The level is set before either opens, so neither prints raylib's information lines.
        RaylibWindow.SetLogLevel(options);
        soundDevice = Task.Run(() => SoundMirror.OpenDevice(log.Verbose));
        try
        {
            RaylibWindow.Open(options);
            return new RaylibDisplay(log.Write, userSized: options.WindowSize is not null);
        }
        catch
        {
            if (SoundDeviceReady())
            {
                CloseAudioDevice();
            }

            throw;
        }
    }

    /// <summary>Waits for the sound card: true when it is ready.</summary>
    public bool SoundDeviceReady() => soundDevice?.GetAwaiter().GetResult() ?? SoundMirror.OpenDevice(options.Verbose);
}
