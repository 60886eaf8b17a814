/*
 * Steps a Fade over an overlay image in fixed time slices and checks the alpha, the running state
 * and the finished pulses. A fade out raises alpha until it has passed one, reports its end in the
 * next step, and then either fades in again or hides the overlay. The expected values depend on
 * the exact number of steps, and the constructor has already taken the first one.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.shell;

public sealed class FadeTests : IDisposable
{
    /// <summary>
    /// One step of this length moves alpha by 0.08: twelve steps give 0.96 and the thirteenth 1.04.
    /// </summary>
    private const float Frame = 0.04f;

    private readonly TempHost temp = new();
    private readonly Fade fade;
    private readonly Image overlay;

    public FadeTests()
    {
        var node = temp.Host.Engine.AddRoot(new Node("FadeCanvas"));
        overlay = node.Add(new Node("imageFade")).AddComponent<Image>();
        // White is neither black nor transparent, so the start test can tell that Fade itself
        // reset the colour.
        overlay.Color = ColorF.White;
        fade = node.AddComponent<Fade>();
        fade.imageFade = overlay;
        // Lets the fade set itself up, so that a request made by a test is not undone by it.
        temp.Host.Step(Frame);
    }

    public void Dispose() => temp.Dispose();

    private float Alpha => overlay.Color.A;

    private void Step() => temp.Host.Step(Frame);

    [Fact]
    public void AtStartTheOverlayIsHiddenAndTransparentBlack()
    {
        Assert.False(overlay.Enabled);
        Assert.Equal(ColorF.Clear, overlay.Color);
    }

    [Fact]
    public void AFadeOutWithAutoFadeInPulsesInTheStepAfterAlphaPassesOneAndFallsInThatStep()
    {
        fade.FadeOut(true);
        Assert.True(overlay.Enabled);

        temp.Host.Frames(12, Frame);
        Assert.Equal(0.96f, Alpha, 0.001f);
        Step();
        Assert.Equal(1.04f, Alpha, 0.001f);
        Assert.False(fade.isFinishFadeOut());

        // The fourteenth step reports the end and already starts falling: 1.04 - 0.08 = 0.96.
        Step();
        Assert.True(fade.isFinishFadeOut());
        Assert.True(fade.isNowFadeIn());
        Assert.Equal(0.96f, Alpha, 0.001f);

        Step();
        Assert.False(fade.isFinishFadeOut());
        var pulses = 0;
        // The loop stops once the overlay is hidden; the bound of 20 keeps a fade that never ends
        // from hanging the test.
        for (var i = 0; i < 20 && overlay.Enabled; i++)
        {
            Step();
            pulses += fade.isFinishFadeIn() ? 1 : 0;
        }

        Assert.Equal(1, pulses);
        Assert.Equal(ColorF.Clear, overlay.Color);
        Step();
        Assert.False(fade.isFinishFadeIn());
    }

    [Fact]
    public void AFadeOutWithoutAutoFadeInEndsHiddenWithNoFadeInPulse()
    {
        fade.FadeOut(false);
        // Thirteen steps take alpha past one and the fourteenth reports the end.
        temp.Host.Frames(14, Frame);

        Assert.True(fade.isFinishFadeOut());
        Assert.False(overlay.Enabled);
        Assert.Equal(ColorF.Clear, overlay.Color);
        // Twenty steps are more than a whole fade in takes, so one started by mistake would show.
        for (var i = 0; i < 20; i++)
        {
            Step();
            Assert.False(fade.isFinishFadeIn() || fade.isNowFadeIn());
        }
    }

    [Fact]
    public void ARequestAgainstARunningFadeOfTheOtherDirectionIsDropped()
    {
        fade.FadeOut(true);
        Step();
        fade.FadeIn();
        Assert.False(fade.isNowFadeIn());

        // Fifteen steps in all: the fade out ended in the fourteenth, so the fade in is under way.
        temp.Host.Frames(14, Frame);
        Assert.True(fade.isNowFadeIn());
        var alpha = Alpha;
        fade.FadeOut(true);
        Assert.False(fade.isNowFadeOut());
        Step();
        // A falling alpha proves that the fade in went on after the refused request.
        Assert.True(Alpha < alpha);
    }

    [Fact]
    public void ASecondFadeOutGoesOnFromTheCurrentAlphaWithTheNewFlag()
    {
        fade.FadeOut(true);
        temp.Host.Frames(5, Frame);

        fade.FadeOut(false);
        Step();

        // Five steps gave 0.40 and the sixth 0.48; a restart from zero would give 0.08.
        Assert.Equal(0.48f, Alpha, 0.001f);
        temp.Host.Frames(8, Frame);
        Assert.True(fade.isFinishFadeOut());
        Assert.False(fade.isNowFadeIn());
        Assert.False(overlay.Enabled);
    }

    [Fact]
    public void TheFinishedPulseLastsUntilTheNextStepOrANewFadeOut()
    {
        fade.FadeOut(false);
        temp.Host.Frames(14, Frame);

        Assert.True(fade.isFinishFadeOut());
        // Asked twice on purpose: reading the pulse must not use it up.
        Assert.True(fade.isFinishFadeOut());
        Step();
        Assert.False(fade.isFinishFadeOut());

        fade.FadeOut(false);
        temp.Host.Frames(14, Frame);
        Assert.True(fade.isFinishFadeOut());
        fade.FadeOut(false);
        // The new request clears the pulse at once, with no step in between.
        Assert.False(fade.isFinishFadeOut());
        Assert.True(fade.isNowFadeOut());
    }
}
