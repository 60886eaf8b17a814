using Lumeta.App.pushup;
using Lumeta.Platform.Audio;

namespace Lumeta.App.Tests.pushup;

/// <summary>A push-up screen that records how the manager drives it and can raise its end flag on its first step.</summary>
internal sealed class StubScreen : PushUpSceneBase
{
    public bool EndAtOnce { get; init; }

    public int Steps { get; private set; }

    public AudioSource? Source => m_audioSource;

    public bool Paused => m_bUpdatePause;

    public bool WasPaused { get; private set; }

    public override void Step()
    {
        Steps++;
        WasPaused |= m_bUpdatePause;
        if (EndAtOnce)
        {
            m_isEndScene = true;
        }
    }
}
