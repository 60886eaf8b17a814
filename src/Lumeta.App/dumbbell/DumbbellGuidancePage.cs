using Lumeta.App.shell;
using Lumeta.Platform.Audio;

namespace Lumeta.App.dumbbell;

/// <summary>
/// A spoken page before the workout (a precaution or a tutorial page): it plays its voices one
/// after another with a pause after each, then ends itself a few seconds after the last one; a
/// tap ends it at once. While the manager pauses it (during a fade) nothing happens.
/// </summary>
public abstract class DumbbellGuidancePage : DumbbellSceneBase
{
    public DumbbellSceneManager.eDumbbellSceneType nextSceneType = DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Max;
    public AudioSource? audioSource;
    public List<AudioClip?> listAClipVoiceGuidance = [];

    /// <summary>The voice chain: voices started, the pause between them and the time left after the last.</summary>
    public readonly VoiceGuidance guidance = new();

    /// <summary>The pause between the end of one voice and the start of the next.</summary>
    public float fNextGuidanceVoiceWaitTime
    {
        get => guidance.fNextGuidanceVoiceWaitTime;
        set => guidance.fNextGuidanceVoiceWaitTime = value;
    }

    /// <summary>The audio keys of this page, in the order they are spoken.</summary>
    protected abstract IReadOnlyList<string> PageVoices { get; }

    public override void Start()
    {
        m_eNextSceneType = nextSceneType;
        KeepAwake.On();
        new VoiceList(audioSource, listAClipVoiceGuidance).Append(PageVoices);
    }

    public override void Step()
    {
        if (m_bUpdatePause)
        {
            return;
        }

        Animate(DeltaTime);
        if (guidance.Step(audioSource, listAClipVoiceGuidance, DeltaTime))
        {
            m_isEndScene = true;
        }
    }

    /// <summary>The page's picture animation, run before the voice chain in every frame that is not paused.</summary>
    protected virtual void Animate(float dt)
    {
    }

    public override void OnPause(bool paused) => KeepAwake.Follow(paused);

    public override void OnQuit() => KeepAwake.Release();
}
