namespace Lumeta.Platform.Audio;

/// <summary>
/// The virtual playback clock and the global listener volume. Sources that sound are advanced
/// by frame time, so playback state is the same with or without a sound card; the window
/// backend mirrors the events below to the speakers.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sounding = [];
    private float listenerVolume = 1f;

    public event Action<AudioSource, AudioClip, bool>? ClipStarted;

    public event Action<AudioSource>? SourceStopped;

    public event Action<float>? ListenerVolumeChanged;

    /// <summary>A source was held (true) or let go on (false).</summary>
    public event Action<AudioSource, bool>? SourceHeld;

    /// <summary>The global listener volume, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = value;
            ListenerVolumeChanged?.Invoke(value);
        }
    }

    /// <summary>True while any source plays something and is not held where it stands.</summary>
    public bool IsSounding
    {
        get
        {
            for (var i = 0; i < sounding.Count; i++)
            {
                if (!sounding[i].IsPaused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal void Started(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (!sounding.Contains(source))
        {
            sounding.Add(source);
        }

        ClipStarted?.Invoke(source, clip, oneShot);
    }

    internal void Stopped(AudioSource source) => SourceStopped?.Invoke(source);

    internal void Held(AudioSource source, bool held) => SourceHeld?.Invoke(source, held);

    internal void Remove(AudioSource source)
    {
        if (sounding.Remove(source))
        {
            source.Stop();
        }
    }

    public void Advance(float dt)
    {
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            var s = sounding[i];
            s.Advance(dt);
            if (s.IsSilent)
            {
                sounding.RemoveAt(i);
            }
        }
    }
}
