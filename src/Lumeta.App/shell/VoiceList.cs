using Lumeta.Platform.Audio;

namespace Lumeta.App.shell;

/// <summary>
/// A screen's voice source and the clips it loaded at start, indexed by the screen's voice
/// enumeration. Without a source nothing plays and nothing is waited for.
/// </summary>
public readonly struct VoiceList(AudioSource? source, List<AudioClip?> clips)
{
    /// <summary>Replaces the list with the clips of these audio keys, in order.</summary>
    public void Load(IEnumerable<string> keys)
    {
        clips.Clear();
        Append(keys);
    }

    /// <summary>Adds the clips of these audio keys after those already in the list.</summary>
    public void Append(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys)
        {
            clips.Add(common_script.GetAudioResourse(key));
        }
    }

    public bool IsPlaying => source is { IsPlaying: true };

    /// <summary>Whether the source's current clip is this voice; a screen without a source never waits for one.</summary>
    public bool ClipIs(int voice) => source is null || source.Clip == At(voice);

    public AudioClip? At(int voice) => voice >= 0 && voice < clips.Count ? clips[voice] : null;

    /// <summary>Plays the voice on the source, replacing what it plays.</summary>
    public void Play(int voice)
    {
        if (source is null)
        {
            return;
        }

        source.Clip = At(voice);
        source.Play();
    }
}
