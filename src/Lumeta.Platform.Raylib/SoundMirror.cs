using System.Runtime.InteropServices;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Log;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// Mirrors the virtual playback clock to the sound card. Each play gets its own alias of the
/// clip's samples, so a one-shot really sounds over the clip a source plays; Play stops the
/// source's previous clip, Stop silences all it plays, a held source's sounds wait where they
/// stand, and the listener volume is the master volume. Without a device it logs one line and does nothing: timing lives on the virtual clock.
/// Clips are decoded when first played and kept up to <see cref="DecodedBound"/> bytes (see <see cref="ClipCache{T}"/>).
/// </summary>
internal sealed class SoundMirror : IDisposable
{
    private readonly AudioSystem audio;
    private readonly AppLog log;
    /// <summary>Decoded clips kept for playing again: about 45 s of sound at the card's rate, more than a workout speaks.</summary>
    public const long DecodedBound = 16L << 20;

    private readonly ClipCache<Sound> samples;
    private readonly Func<string, bool> isPlaying;
    private readonly Dictionary<AudioSource, (Sound Sound, string Path)> main = [];

    /// <summary>Every one-shot still sounding, with its source: one list for all sources, so a new
    /// screen's source makes no list of its own and a destroyed one leaves nothing behind.</summary>
    private readonly List<(AudioSource Source, Sound Sound, string Path)> oneShots = [];
    private readonly HashSet<AudioSource> held = [];
    private bool minimised;

    /// <param name="deviceReady">What <see cref="OpenDevice"/> found.</param>
    public SoundMirror(AudioSystem audio, AppLog log, bool deviceReady)
    {
        this.audio = audio;
        this.log = log;
        samples = new ClipCache<Sound>(Decode, UnloadSound, DecodedBound);
        isPlaying = IsPlaying;
        IsReady = deviceReady;
        if (!IsReady)
        {
            log.Write("no audio device: running silently");
            return;
        }

        SetMasterVolume(audio.ListenerVolume);
        audio.ClipStarted += OnStarted;
        audio.SourceStopped += OnStopped;
        audio.SourceHeld += OnHeld;
        audio.ListenerVolumeChanged += SetMasterVolume;
    }

    public bool IsReady { get; }

    /// <summary>Plays on the sound card not yet seen to have ended, voices and one-shots.</summary>
    public int Sounding => main.Count + oneShots.Count;

    /// <summary>Opens the sound card (its library's own complaints kept off standard error unless verbose); true when it is ready.</summary>
    public static bool OpenDevice(bool verbose)
    {
        if (verbose)
        {
            InitAudioDevice();
        }
        else
        {
            QuietStandardError.Run(InitAudioDevice);
        }

        if (!IsAudioDeviceReady())
        {
            return false;
        }

        BindUpdateCalls();
        return true;
    }

    /// <summary>
    /// Binds the native calls of <see cref="Update"/>, which asks whether each play still sounds and
    /// frees those that ended. A native call's first use in a run costs the managed heap a few bytes
    /// as the runtime looks it up, and a play ends when the sound card says so: that first use would
    /// fall in whatever frame of whatever screen happens to be running then. Each call is named where
    /// it is looked up, so a natively compiled build keeps the lookup data of these two only.
    /// </summary>
    private static void BindUpdateCalls()
    {
        Marshal.Prelink(typeof(Raylib_cs.Raylib).GetMethod(nameof(IsSoundPlaying), [typeof(Sound)])!);
        Marshal.Prelink(typeof(Raylib_cs.Raylib).GetMethod(nameof(UnloadSoundAlias), [typeof(Sound)])!);
    }

    /// <summary>Frees the aliases of plays that have ended (a held one only waits).</summary>
    public void Update()
    {
        // A dictionary allows removing entries while it is walked: no list of the ended ones to make.
        foreach (var (source, play) in main)
        {
            if (!IsSoundPlaying(play.Sound) && !held.Contains(source))
            {
                UnloadSoundAlias(play.Sound);
                main.Remove(source);
            }
        }

        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var (source, sound, _) = oneShots[i];
            if (held.Contains(source) || IsSoundPlaying(sound))
            {
                oneShots[kept++] = oneShots[i];
            }
            else
            {
                UnloadSoundAlias(sound);
            }
        }

        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    /// <summary>Holds every sound while the window is minimised (the frame loop holds too).</summary>
    public void Pause(bool paused)
    {
        minimised = paused;
        foreach (var source in Sources())
        {
            if (!held.Contains(source))
            {
                Hold(source, paused);
            }
        }
    }

    private List<AudioSource> Sources() => main.Keys.Concat(oneShots.Select(o => o.Source)).Distinct().ToList();

    /// <summary>The app held a source, or let it go on (the window's own hold waits for the window).</summary>
    private void OnHeld(AudioSource source, bool isHeld)
    {
        if (isHeld)
        {
            held.Add(source);
        }
        else
        {
            held.Remove(source);
        }

        if (isHeld || !minimised)
        {
            Hold(source, isHeld);
        }
    }

    private void Hold(AudioSource source, bool paused)
    {
        if (main.TryGetValue(source, out var play))
        {
            Hold(play.Sound, paused);
        }

        foreach (var (of, s, _) in oneShots)
        {
            if (of == source)
            {
                Hold(s, paused);
            }
        }
    }

    private static void Hold(Sound sound, bool paused)
    {
        if (paused)
        {
            PauseSound(sound);
        }
        else
        {
            ResumeSound(sound);
        }
    }

    private void OnStarted(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (clip.Path is not { } path || samples.Get(path, isPlaying) is not { } samplesOfClip)
        {
            return;
        }

        var sound = LoadSoundAlias(samplesOfClip);
        if (oneShot)
        {
            oneShots.Add((source, sound, path));
        }
        else
        {
            StopMain(source);
            main[source] = (sound, path);
        }

        PlaySound(sound);
    }

    private void OnStopped(AudioSource source)
    {
        held.Remove(source);
        StopMain(source);
        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var (of, s, _) = oneShots[i];
            if (of == source)
            {
                StopSound(s);
                UnloadSoundAlias(s);
            }
            else
            {
                oneShots[kept++] = oneShots[i];
            }
        }

        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    private void StopMain(AudioSource source)
    {
        if (main.Remove(source, out var previous))
        {
            StopSound(previous.Sound);
            UnloadSoundAlias(previous.Sound);
        }
    }

    private (Sound? Clip, long Bytes) Decode(string path)
    {
        var sound = File.Exists(path) ? LoadSound(path) : default;
        if (sound.FrameCount == 0)
        {
            log.Write($"sound not found: {path}");
            return (null, 0);
        }

        return (sound, (long)sound.FrameCount * sound.Stream.Channels * (sound.Stream.SampleSize / 8));
    }

    /// <summary>True while a play of the clip at this path sounds or waits (its samples must stay).</summary>
    private bool IsPlaying(string path)
    {
        foreach (var play in main.Values)
        {
            if (play.Path == path)
            {
                return true;
            }
        }

        foreach (var play in oneShots)
        {
            if (play.Path == path)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        audio.ClipStarted -= OnStarted;
        audio.SourceStopped -= OnStopped;
        audio.SourceHeld -= OnHeld;
        audio.ListenerVolumeChanged -= SetMasterVolume;
        foreach (var source in Sources())
        {
            OnStopped(source);
        }

        samples.Clear();
        CloseAudioDevice();
    }
}
