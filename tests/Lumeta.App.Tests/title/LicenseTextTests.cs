/*
 * Tests how the licence text changes its font size under a two-finger spread or Ctrl with the
 * wheel. Each test starts a title scene without a settings file, so the terms dialog is up and its
 * LicenseText can be fetched. The spread tests put touches into the engine's input and step the
 * component directly, while the wheel test goes through the host's own frames. Sizes count from
 * 28, which the last test finds when nothing has changed them.
 */
using System.Numerics;
using Lumeta.App.title;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;

namespace Lumeta.App.Tests.title;

public sealed class LicenseTextTests : IDisposable
{
    private readonly TitleFixture t = new TitleFixture(common: null).Start();
    private readonly LicenseText text;
    private readonly Vector2 center;

    public LicenseTextTests()
    {
        var node = t.Host.Get("LicenseDialog//Viewport");
        text = node.GetComponent<LicenseText>()!;
        center = t.Host.ScreenCenter(node);
    }

    public void Dispose() => t.Dispose();

    /// <summary>Two fingers <paramref name="apart"/> pixels apart around the text's centre, in one frame of input.</summary>
    private void Fingers(float apart, TouchPhase second, TouchPhase first = TouchPhase.Stationary)
    {
        var half = new Vector2(apart / 2, 0);
        Engine.Current.Services.Input.SetFrame(center, false, false, false, 0,
            [new Touch(0, first, center - half), new Touch(1, second, center + half)]);
        text.Step();
    }

    [Theory]
    [InlineData(200, 15, 32)]
    [InlineData(2000, 15, 50)]
    [InlineData(-90, 15, 26)]
    [InlineData(-90, 27, 27)]
    public void SpreadingTwoFingersChangesTheSizeByOnePointPer50PixelsWithinItsLimits(float spread, int min, float expected)
    {
        // Without this the gesture is ignored and the size stays at 28.
        Engine.Current.Services.Input.MultiTouchEnabled = true;
        text.FontSizeMin = min;
        Fingers(100, TouchPhase.Began);
        for (var i = 1; i <= 10; i++)
        {
            // Ten equal moves add up to the spread: 200 pixels are 4 points, so 28 becomes 32,
            // while 2000 would be 40 points and stops at 50.
            Fingers(100 + (spread * i / 10), TouchPhase.Moved);
        }

        Assert.Equal(expected, text.textLicense!.FontSize);
        Fingers(100 + spread, TouchPhase.Ended);
        Assert.False(text.m_canChangeFontSize);
    }

    [Fact]
    public void CtrlAndTheWheelChangeTheSizeOnePointANotchWhileTheWheelAloneScrolls()
    {
        var view = t.Host.Get("LicenseDialog//Scroll View").GetComponent<Lumeta.Platform.UI.ScrollView>()!;
        t.Host.Services.Input.ControlDown = true;
        t.Host.Wheel("LicenseDialog//Scroll View", 3);
        t.Host.Step();
        // Three notches up from 28 give 31, and the view stays at 1, its top, since Ctrl keeps the
        // wheel from scrolling.
        Assert.Equal(31, text.textLicense!.FontSize);
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);

        t.Host.Services.Input.ControlDown = false;
        t.Host.Wheel("LicenseDialog//Scroll View", -1);
        t.Host.Step();
        Assert.Equal(31, text.textLicense.FontSize);
        Assert.True(view.VerticalNormalizedPosition < 1);
    }

    [Fact]
    public void WithMultiTouchOffAsTheTitleLeavesItTwoFingersChangeNothing()
    {
        Fingers(100, TouchPhase.Began);
        Fingers(400, TouchPhase.Moved);

        Assert.Equal(28, text.textLicense!.FontSize);
    }
}
