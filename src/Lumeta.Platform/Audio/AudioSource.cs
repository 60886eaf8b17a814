using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Audio;

/// <summary>
/// Plays clips on the virtual playback clock. <see cref="Play"/> replaces the clip started with
/// Play; <see cref="PlayOneShot"/> plays over it and never makes the source "playing";
/// <see cref="Stop"/> silences everything the source plays. <see cref="Pause"/> holds every
/// voice where it stands until <see cref="UnPause"/>.
/// </summary>
public sealed class AudioSource : Component
{
    // Voices are values in place, so starting and advancing one allocates nothing; the list is made
    // with room for a few, so the source's first one-shot (a workout's first count) makes nothing either.
    private readonly List<Voice> oneShots = new(4);
    private Voice main;
    private bool hasMain;

    /// <summary>The current clip, played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>True while the clip started with <see cref="Play"/> has not reached its end.</summary>
    public bool IsPlaying => hasMain;

    /// <summary>True while the source is held by <see cref="Pause"/>: its voices neither sound nor move on.</summary>
    public bool IsPaused { get; private set; }

    internal bool IsSilent => !hasMain && oneShots.Count == 0;

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        main = new Voice(Clip);
        hasMain = true;
        Engine.Current.Audio.Started(this, Clip, oneShot: false);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        oneShots.Add(new Voice(clip));
        Engine.Current.Audio.Started(this, clip, oneShot: true);
    }

    /// <summary>Silences everything the source plays and lets go of a hold.</summary>
    public void Stop()
    {
        var wasSounding = !IsSilent || IsPaused;
        IsPaused = false;
        hasMain = false;
        oneShots.Clear();
        if (wasSounding)
        {
            Engine.Current.Audio.Stopped(this);
        }
    }

    /// <summary>Holds what the source plays where it stands (a clip that ends while held would not be heard).</summary>
    public void Pause() => Hold(true);

    /// <summary>Lets what <see cref="Pause"/> held play on from where it stood.</summary>
    public void UnPause() => Hold(false);

    private void Hold(bool held)
    {
        if (IsPaused == held)
        {
            return;
        }

        IsPaused = held;
        Engine.Current.Audio.Held(this, held);
    }

    internal void Advance(float dt)
    {
        if (IsPaused)
        {
            return;
        }

        if (hasMain && main.Advance(dt))
        {
            hasMain = false;
        }

        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var v = oneShots[i];
            if (!v.Advance(dt))
            {
                oneShots[kept++] = v;
            }
        }

        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    private struct Voice(AudioClip clip)
    {
        private float position;

        /// <summary>Moves the voice on; true when it has reached the clip's end.</summary>
        public bool Advance(float dt)
        {
            position += dt;
            return position >= clip.Length;
        }
    }
}
