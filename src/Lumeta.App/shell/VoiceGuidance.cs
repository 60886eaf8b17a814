using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>
/// The voice chain of a spoken page: plays the page's voices one after another with a pause
/// after each, then counts down the time left once the last one has ended. The page is over
/// when that time has run out or the user taps.
/// </summary>
public sealed class VoiceGuidance
{
    public int iPlayedGuidanceNum;
    public float fNextGuidanceVoiceWaitTime = 1.0f;
    public float fNextGuidanceVoiceWaitTimer;
    public float m_fEndSceneTimer = 3.0f;
    public bool m_bPlayGuidance;
    private bool skipRequested;

    /// <summary>Ends the page at its next step, as a tap does (the keyboard's skip).</summary>
    public void Skip() => skipRequested = true;

    /// <summary>One frame of the chain; true when the page is over.</summary>
    public bool Step(AudioSource? source, List<AudioClip?> voices, float dt)
    {
        ArgumentNullException.ThrowIfNull(voices);
        if (!m_bPlayGuidance)
        {
            StepGuidance(source, voices, dt);
        }

        if (m_bPlayGuidance && source is { IsPlaying: false })
        {
            m_fEndSceneTimer -= dt;
        }

        var skipped = skipRequested;
        skipRequested = false;
        return skipped || Engine.Current.Services.Input.PointerReleasedThisFrame || m_fEndSceneTimer < 0f;
    }

    /// <summary>A voice that could not be loaded is never started: the chain waits at it, and only a tap ends the page.</summary>
    private void StepGuidance(AudioSource? source, List<AudioClip?> voices, float dt)
    {
        if (iPlayedGuidanceNum >= voices.Count)
        {
            m_bPlayGuidance = true;
            return;
        }

        if (source is { IsPlaying: true })
        {
            return;
        }

        if (fNextGuidanceVoiceWaitTimer >= 0f)
        {
            fNextGuidanceVoiceWaitTimer -= dt;
        }
        else if (source is not null && voices[iPlayedGuidanceNum] is { } clip)
        {
            source.Clip = clip;
            source.Play();
            iPlayedGuidanceNum++;
            fNextGuidanceVoiceWaitTimer = fNextGuidanceVoiceWaitTime;
        }
    }
}
