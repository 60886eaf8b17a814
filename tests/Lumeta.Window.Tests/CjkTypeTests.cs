using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Window.Tests;

/// <summary>
/// Centred texts are drawn centred in every locale: the inked bounds of each line (from a real
/// frame) sit within a pixel or two of the middle of its box, for Latin and CJK alike, large
/// and small, regular and bold.
/// </summary>
public sealed class CjkTypeTests
{
    private const int Tolerance = 2;

    public static TheoryData<string, string, int, bool> Lines => new()
    {
        { "en", "Up!", 150, true },
        { "en", "Get ready", 84, true },
        { "ja", "アップ！", 150, true },
        { "ja", "準備してください", 64, false },
        { "zh-CN", "撑起！", 150, true },
        { "zh-CN", "准备开始", 84, true },
        { "zh-hant", "撐起！", 150, true },
        { "zh-hant", "「準備」…開始", 48, false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void CentredText_IsInkedAroundTheMiddleOfItsBox(string locale, string text, int size, bool bold)
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open(locale);
            WindowFixture.Upright(host.Display);
            host.Engine.RegisterScene("TypeFixture", () => [Fixture(text, size, bold)]);
            host.LoadScene("TypeFixture");
            host.Step();
            var frame = host.Step(Path.Combine(WindowFixture.ScreenshotFolder, $"type-{locale}-{size}.png"));
            var (left, right) = InkedColumns(frame);

            var middle = frame.Width / 2.0;
            Assert.True(Math.Abs(((left + right) / 2.0) - middle) <= Tolerance, $"\"{text}\" inked from {left} to {right}, the box's middle is {middle}");
        });
    }

    private static Node Fixture(string text, int size, bool bold) =>
        Ui.Canvas("TypeFixture", Canvas.Landscape).Nest(
            Ui.Image("Background", ColorF.White).Stretch(),
            Ui.Text("Line", text, size, ColorF.Black).Anchor(0.5f, 0.5f).At(0, 0).Size(1200, 300).Get<Text>(t => t.Bold = bold));

    private static (int Left, int Right) InkedColumns(FrameCapture frame)
    {
        int left = frame.Width, right = -1;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                if ((frame.Pixel(x, y) & 0xFF) < 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (left, right);
    }
}
