using Lumeta.Platform.Audio;

namespace Lumeta.App.shell;

/// <summary>
/// Base of every trainer screen. The trainer's scene manager creates the screen, hands it its
/// audio source and pauses it while a fade covers it; the screen asks for the next screen by
/// raising <see cref="m_isEndScene"/> (or through its manager's requests) and plays its own
/// next-screen sound. <typeparamref name="TSceneType"/> is the trainer's list of screens.
/// </summary>
public abstract class TrainerSceneBase<TSceneType> : SceneBase
    where TSceneType : struct, Enum
{
    protected AudioSource? m_audioSource;
    public AudioClip? m_aClipNextSceneSE;
    protected TSceneType m_eNextSceneType;
    public bool m_isEndScene;
    protected bool m_bUpdatePause;

    /// <param name="noScene">The trainer's "no screen" value, the default of <see cref="m_eNextSceneType"/>.</param>
    protected TrainerSceneBase(TSceneType noScene) => m_eNextSceneType = noScene;

    public override void pauseUpdate() => m_bUpdatePause = true;

    public override void resumeUpdate() => m_bUpdatePause = false;

    public TSceneType getNextSceneType() => m_eNextSceneType;

    public AudioClip? getNextSceneSE() => m_aClipNextSceneSE;

    public bool isSceneEnd() => m_isEndScene;

    public void setAudioSource(AudioSource? source) => m_audioSource = source;

    /// <summary>Plays the next-screen sound on the manager's source, when both are there.</summary>
    protected void PlayNextSceneSE()
    {
        if (m_audioSource is null || m_aClipNextSceneSE is null)
        {
            return;
        }

        m_audioSource.Clip = m_aClipNextSceneSE;
        m_audioSource.Play();
    }
}
