/*
 * Runs the plank workout's closing panel from frame to frame. Start lists two voice clips, plays
 * the first and works out the slide speed; Step then moves the card, blinks the text and plays the
 * next clip when its turn comes. OnFinish only raises a flag that isFinished reports, so voices
 * and movement neither wait for it nor stop at it.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// The finish panel of the plank workout: it slides in from the right, speaks its voices (a 1 s
/// pause before the second), lets its text blink, and waits for the user to acknowledge it.
/// </summary>
public sealed class Finish : Behaviour
{
    public AudioSource? audioSource;
    public List<AudioClip?> listAClipFinishGuidanceVoice = [];
    public int iPlayedGuidanceNum;
    public float fNextGuidanceVoiceWaitTime = 1f;
    public float fNextGuidanceVoiceWaitTimer;
    public bool m_isFinished;
    public Text? textFinish;
    public float finishMoveSecond = 1f;
    public float m_fSpeed;
    public int m_iUpdateColorSecond = 1;
    public float m_fUpdateColorTimer;
    public Color32 colorOpacity = new(255, 255, 255, 255);
    public Color32 colorTranslucent = new(0, 0, 0, 0);

    /// <summary>The panel's card, which slides in to x = 0.</summary>
    public RectTransform? trans;

    private bool opaque = true;

    public override void Start()
    {
        listAClipFinishGuidanceVoice.Add(common_script.GetAudioResourse("Plank_07_01"));
        listAClipFinishGuidanceVoice.Add(common_script.GetAudioResourse("Plank_07_02"));
        if (audioSource is not null && listAClipFinishGuidanceVoice[0] is { } first)
        {
            Play(first);
            iPlayedGuidanceNum = 1;
            fNextGuidanceVoiceWaitTimer = fNextGuidanceVoiceWaitTime;
        }

        if (trans is not null && finishMoveSecond > 0f)
        {
            // The speed is signed: a card at x = 1280 with 1 second gets -1280 units per second,
            // and one already at 0 gets 0, which Slide takes as nothing to do.
            m_fSpeed = -trans.AnchoredPosition.X / finishMoveSecond;
        }

        textFinish?.Color = colorOpacity;
    }

    public override void Step()
    {
        var dt = DeltaTime;
        Slide(dt);
        Blink(dt);
        if (iPlayedGuidanceNum >= listAClipFinishGuidanceVoice.Count || audioSource is null || audioSource.IsPlaying)
        {
            return;
        }

        // The timer runs only while the source is silent, so the pause counts from the end of the
        // first voice; the clip plays on the frame after the timer drops below zero.
        if (fNextGuidanceVoiceWaitTimer >= 0f)
        {
            fNextGuidanceVoiceWaitTimer -= dt;
            return;
        }

        if (listAClipFinishGuidanceVoice[iPlayedGuidanceNum] is { } clip)
        {
            Play(clip);
        }

        // The count rises for a null clip too, so that clip is skipped and cannot hold up the
        // list.
        iPlayedGuidanceNum++;
    }

    /// <summary>Moves the card towards x = 0 at the speed worked out at start, stopping there.</summary>
    private void Slide(float dt)
    {
        if (trans is null || m_fSpeed == 0f)
        {
            return;
        }

        var position = trans.AnchoredPosition;
        var x = position.X + (m_fSpeed * dt);
        if ((m_fSpeed < 0f && x <= 0f) || (m_fSpeed > 0f && x >= 0f))
        {
            x = 0f;
            m_fSpeed = 0f;
        }

        trans.AnchoredPosition = position with { X = x };
    }

    private void Blink(float dt)
    {
        if (textFinish is null || m_iUpdateColorSecond <= 0)
        {
            return;
        }

        m_fUpdateColorTimer += dt;
        if (m_fUpdateColorTimer < m_iUpdateColorSecond)
        {
            return;
        }

        // Subtracting the period instead of zeroing the timer keeps the excess: 1.02 s leaves 0.02
        // s, so the blink does not drift.
        m_fUpdateColorTimer -= m_iUpdateColorSecond;
        opaque = !opaque;
        textFinish.Color = opaque ? colorOpacity : colorTranslucent;
    }

    private void Play(AudioClip clip)
    {
        audioSource!.Clip = clip;
        audioSource.Play();
    }

    public void OnFinish() => m_isFinished = true;

    public bool isFinished() => m_isFinished;
}
