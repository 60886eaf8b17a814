using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.shell;

/// <summary>
/// The full-screen overlay through which scene managers change screens: a fade-out ramps the
/// overlay's alpha from 0 to 1, a fade-in from 1 to 0. The finished flags are one-step pulses,
/// true from the step that ends a fade until the start of the next step.
/// </summary>
public sealed class Fade : Behaviour
{
    public Image? imageFade;
    public float fFadeOutSecond = 0.5f;
    public float fFadeInSecond = 0.5f;
    public bool m_bNowFadeOut;
    public bool m_bNowFadeIn;
    public bool m_bFinishFadeOut;
    public bool m_bFinishFadeIn;
    public bool m_bAutoFadeIn;

    public override void Start() => HideOverlay();

    /// <summary>The frame time is read only while a fade runs, so an idle overlay lets the window rest.</summary>
    public override void Step()
    {
        m_bFinishFadeOut = false;
        m_bFinishFadeIn = false;
        if (m_bNowFadeOut)
        {
            StepFadeOut(DeltaTime);
        }

        if (m_bNowFadeIn)
        {
            StepFadeIn(DeltaTime);
        }
    }

    private void StepFadeOut(float dt)
    {
        var color = Overlay.Color;
        if (color.A < 1f)
        {
            Overlay.Color = color.WithAlpha(color.A + (dt / fFadeOutSecond));
            return;
        }

        m_bNowFadeOut = false;
        m_bFinishFadeOut = true;
        if (m_bAutoFadeIn)
        {
            FadeIn();
        }
        else
        {
            HideOverlay();
        }
    }

    private void StepFadeIn(float dt)
    {
        var color = Overlay.Color;
        if (color.A > 0f)
        {
            Overlay.Color = color.WithAlpha(color.A - (dt / fFadeInSecond));
            return;
        }

        m_bNowFadeIn = false;
        m_bFinishFadeIn = true;
        HideOverlay();
    }

    public void FadeOut(bool bAutoFadeIn)
    {
        if (m_bNowFadeIn)
        {
            return;
        }

        m_bFinishFadeOut = false;
        m_bAutoFadeIn = bAutoFadeIn;
        m_bNowFadeOut = true;
        ShowOverlay();
    }

    public void FadeIn()
    {
        if (m_bNowFadeOut)
        {
            return;
        }

        m_bFinishFadeIn = false;
        m_bNowFadeIn = true;
        ShowOverlay();
    }

    public bool isFinishFadeOut() => m_bFinishFadeOut;

    public bool isFinishFadeIn() => m_bFinishFadeIn;

    public bool isNowFadeOut() => m_bNowFadeOut;

    public bool isNowFadeIn() => m_bNowFadeIn;

    private Image Overlay => imageFade ?? throw new InvalidOperationException("a Fade needs its overlay image");

    private void ShowOverlay() => Overlay.Enabled = true;

    /// <summary>Hides the overlay and makes it transparent black, as at the start and after every fade.</summary>
    private void HideOverlay()
    {
        Overlay.Enabled = false;
        Overlay.Color = ColorF.Clear;
    }
}
