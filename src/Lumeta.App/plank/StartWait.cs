/*
 * Runs the workout's lead-in as phases driven by Step: guidance, count, done. Start loads the
 * voices and sets the timers; the guidance phase ends in StartCount, whose m_bCountStart switches
 * Step over to StepCount. Done hides the node and sets m_isStart, which Training polls through
 * isStartTraining before it lets its own timer run.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// The start panel of the plank workout: a guidance voice, a pause, then a count-down 3, 2, 1 and
/// "Go" with one count voice; a tap skips it all. The workout runs once the panel is done.
/// </summary>
public sealed class StartWait : Behaviour
{
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public AudioSource? audioSource;
    public AudioClip? aClipCountVoice;
    public AudioClip? aClipStartGuidanceVoice;
    public float fNextGuidanceVoiceWaitTime = 1f;
    public float fNextGuidanceVoiceWaitTimer;
    public Text? textCount;
    public float m_fStartGuidanceVoiceSecond = 2f;
    public float m_fStartGuidanceVoiceTimer = 2f;
    public bool m_bCountStart;
    public bool m_isStart;
    public float countSecond = 3f;
    public float m_countTimer = 4f;

    private string goText = "";

    public override void Start()
    {
        aClipCountVoice = common_script.GetAudioResourse("Plank_05_00");
        aClipStartGuidanceVoice = common_script.GetAudioResourse("Plank_05_01");
        goText = common_script.GetLocalizedString("Common_08");
        // One second more than countSecond, because the timer's last second shows the go text
        // instead of a digit.
        m_countTimer = countSecond + 1;
        m_fStartGuidanceVoiceTimer = m_fStartGuidanceVoiceSecond;
        if (audioSource is not null && aClipStartGuidanceVoice is not null)
        {
            Play(aClipStartGuidanceVoice);
            fNextGuidanceVoiceWaitTimer = fNextGuidanceVoiceWaitTime;
        }

        textCount?.Value = common_script.GetLocalizedString("Plank_00");
    }

    public override void Step()
    {
        var dt = DeltaTime;
        if (m_bCountStart)
        {
            StepCount(dt);
        }
        else if (audioSource is null || aClipStartGuidanceVoice is null)
        {
            // Without a source or clip there is no playback to wait for, so a fixed time ends the
            // guidance phase.
            m_fStartGuidanceVoiceTimer -= dt;
            if (m_fStartGuidanceVoiceTimer < 0f)
            {
                StartCount();
            }
        }
        else if (!audioSource.IsPlaying)
        {
            // Counts down only once the voice has stopped; the count starts on the frame after the
            // timer drops below zero.
            if (fNextGuidanceVoiceWaitTimer >= 0f)
            {
                fNextGuidanceVoiceWaitTimer -= dt;
            }
            else
            {
                StartCount();
            }
        }

        if (Engine.Services.Input.PointerReleasedThisFrame)
        {
            Done();
        }
    }

    private void StepCount(float dt)
    {
        m_countTimer -= dt;
        // The cast drops the fraction: with countSecond 3 the timer runs down from 4, so 3.9 shows
        // 3, 2.5 shows 2, 1.2 shows 1, and 0.7 gives 0, the go text. Min keeps a timer still at 4
        // from showing 4.
        var shown = Math.Min((int)countSecond, (int)m_countTimer);
        textCount?.Value = shown <= 0 ? goText : shown < Digits.Length ? Digits[shown] : shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_countTimer < 0f)
        {
            Done();
        }
    }

    private void StartCount()
    {
        m_bCountStart = true;
        if (audioSource is not null && aClipCountVoice is not null)
        {
            Play(aClipCountVoice);
        }
    }

    private void Play(AudioClip clip)
    {
        // Callers check audioSource for null first.
        audioSource!.Clip = clip;
        audioSource.Play();
    }

    private void Done()
    {
        Node.SetActive(false);
        m_isStart = true;
    }

    public bool isStartTraining() => m_isStart;
}
