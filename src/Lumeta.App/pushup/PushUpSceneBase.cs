using Lumeta.App.shell;
using Lumeta.Platform.Audio;

namespace Lumeta.App.pushup;

/// <summary>
/// Base of every push-up screen. The scene manager hands each screen its audio source; a screen
/// asks for the next screen by raising <see cref="m_isEndScene"/> or through the manager's requests.
/// </summary>
public abstract class PushUpSceneBase : SceneBase
{
    protected AudioSource? m_audioSource;
    public AudioClip? m_aClipNextSceneSE;
    protected PushUpSceneManager.ePushUpSceneType m_eNextSceneType = PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Max;
    public bool m_isEndScene;
    protected bool m_bUpdatePause;

    public override void pauseUpdate() => m_bUpdatePause = true;

    public override void resumeUpdate() => m_bUpdatePause = false;

    public PushUpSceneManager.ePushUpSceneType getNextSceneType() => m_eNextSceneType;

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

    /// <summary>The scene's manager, found by its object name.</summary>
    protected static PushUpSceneManager? FindSceneManager() =>
        Find(PushUpSceneManager.OBJ_NAME)?.GetComponent<PushUpSceneManager>();
}
