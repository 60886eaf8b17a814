using System.Runtime.CompilerServices;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>
/// Shows one trainer screen at a time and replaces it through a per-frame change machine:
/// a request (or the screen's end flag, which asks for the next screen in the list) fades the
/// overlay out where <see cref="IsFadingTarget"/> says so, swaps the screens, and resumes the new
/// screen once the overlay has faded in again; other changes are cuts. A trainer supplies its
/// screen list, the template of each screen and the fade rule.
/// </summary>
public abstract class SceneChangeManager<TSceneType, TScreen> : Behaviour
    where TSceneType : struct, Enum
    where TScreen : TrainerSceneBase<TSceneType>
{
    /// <summary>The manager's object name, by which screens find it.</summary>
    public const string OBJ_NAME = "SceneManager";

    public eSceneChangeType m_eSctStatus = eSceneChangeType.eSct_None;
    public AudioSource? audioSource;
    public TScreen? m_NowSceneComp;
    public Node? m_nowSceneObj;
    public Fade? fade;
    public bool m_bFadeSceneChange;

    /// <summary>The last change created no screen (its step has no template); see <see cref="EmptyChangeEndsScene"/>.</summary>
    public bool m_bNoSceneCreated;

    /// <summary>The screen shown, or the screen requested while a change runs.</summary>
    protected TSceneType m_eSceneType;

    static SceneChangeManager()
    {
        if (Enum.GetUnderlyingType(typeof(TSceneType)) != typeof(int))
        {
            throw new InvalidOperationException($"{typeof(TSceneType).Name} must be stored as a 32-bit integer");
        }
    }

    protected SceneChangeManager(TSceneType first) => m_eSceneType = first;

    /// <summary>
    /// When true, a change that created no screen counts as a raised end flag, so the machine goes
    /// on to the next step of the list; when false it waits for a request.
    /// </summary>
    protected virtual bool EmptyChangeEndsScene => false;

    /// <summary>The template of a screen type, or null for a type without a screen. It may move <see cref="m_eSceneType"/> on past a step it skips.</summary>
    protected abstract string? TemplateName(TSceneType type);

    /// <summary>Whether a change to this screen type covers the swap with the fade overlay.</summary>
    protected abstract bool IsFadingTarget(TSceneType type);

    public void RequestSetScene(TSceneType scene_type)
    {
        m_eSctStatus = eSceneChangeType.eSct_Request;
        m_eSceneType = scene_type;
    }

    public void RequestNextScene()
    {
        m_eSctStatus = eSceneChangeType.eSct_Request;
        m_eSceneType = Next(m_eSceneType);
    }

    public override void Step()
    {
        switch (m_eSctStatus)
        {
            case eSceneChangeType.eSct_None:
                StepNone();
                break;
            case eSceneChangeType.eSct_Request:
                RequestStep(m_eSceneType);
                break;
            case eSceneChangeType.eSct_Fadeout:
                StepFadeout();
                break;
            case eSceneChangeType.eSct_Change:
                m_eSctStatus = eSceneChangeType.eSct_Fadein;
                break;
            case eSceneChangeType.eSct_Fadein:
                StepFadein();
                break;
            case eSceneChangeType.eSct_Ok:
                m_eSctStatus = eSceneChangeType.eSct_None;
                break;
        }
    }

    private void StepNone()
    {
        var emptyChange = EmptyChangeEndsScene && m_bNoSceneCreated && m_nowSceneObj is null;
        if (m_NowSceneComp is { m_isEndScene: true } || emptyChange)
        {
            m_eSceneType = Next(m_eSceneType);
            RequestStep(m_eSceneType);
        }
    }

    private void RequestStep(TSceneType target)
    {
        m_bFadeSceneChange = IsFadingTarget(target) && fade is not null;
        if (m_bFadeSceneChange)
        {
            fade!.FadeOut(true);
        }

        m_eSctStatus = eSceneChangeType.eSct_Fadeout;
    }

    private void StepFadeout()
    {
        if (!m_bFadeSceneChange || fade!.isFinishFadeOut())
        {
            destroyNowScene();
            createNextScene(m_eSceneType);
            m_eSctStatus = eSceneChangeType.eSct_Change;
            return;
        }

        RetryRefusedFadeOut(fade);
    }

    /// <summary>
    /// The overlay refuses a fade-out while it still fades in after the previous change; the
    /// fade-out is asked for again once the overlay is idle, so the change still happens.
    /// </summary>
    private static void RetryRefusedFadeOut(Fade overlay)
    {
        if (!overlay.isNowFadeOut() && !overlay.isNowFadeIn())
        {
            overlay.FadeOut(true);
        }
    }

    private void StepFadein()
    {
        m_NowSceneComp?.pauseUpdate();
        if (m_bFadeSceneChange && !fade!.isFinishFadeIn())
        {
            return;
        }

        m_NowSceneComp?.resumeUpdate();
        m_bFadeSceneChange = false;
        m_eSctStatus = eSceneChangeType.eSct_Ok;
    }

    /// <summary>Instantiates the screen of <paramref name="type"/>; a type without a template, or a template that is not there, creates nothing.</summary>
    public void createNextScene(TSceneType type)
    {
        var name = TemplateName(type);
        Engine.Current.Services.Log.Write(name ?? "");
        m_bNoSceneCreated = true;
        if (name is null)
        {
            return;
        }

        var screen = Instantiate(name);
        if (screen is null)
        {
            return;
        }

        m_nowSceneObj = screen;
        m_NowSceneComp = screen.GetComponentsInChildren<TScreen>().FirstOrDefault();
        m_eSceneType = type;
        m_bNoSceneCreated = false;
        if (audioSource is not null)
        {
            m_NowSceneComp?.setAudioSource(audioSource);
        }
    }

    public void destroyNowScene()
    {
        if (m_nowSceneObj is null)
        {
            return;
        }

        Destroy(m_nowSceneObj);
        m_nowSceneObj = null;
        m_NowSceneComp = null;
    }

    /// <summary>The type after <paramref name="type"/> in the screen list.</summary>
    private static TSceneType Next(TSceneType type)
    {
        var next = Unsafe.As<TSceneType, int>(ref type) + 1;
        return Unsafe.As<int, TSceneType>(ref next);
    }
}
