/*
 * Tests the feedback that tints a button's image and label while it is held. The constructor
 * builds a button with known normal colours and a click counter, attaches ChangeColorButton and
 * runs a frame; the tests then press, move and release through the host and compare State with the
 * normal or tinted colours. State joins both colours with bOnSelect, since the mark can stay on
 * while the tint is gone.
 */
using System.Numerics;
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.Tests.widgets;

public sealed class ChangeColorButtonTests : IDisposable
{
    private static readonly ColorF NormalImage = new(0.5f, 1f, 1f, 1f);
    private static readonly ColorF NormalText = new(0.2f, 0.2f, 0.2f, 1f);
    private static readonly Color32 Select = new(128, 64, 255, 204);
    private readonly WidgetFixture ui = new();
    private readonly ChangeColorButton feedback;
    private readonly Image image;
    private readonly Text label;
    private int clicks;

    public ChangeColorButtonTests()
    {
        var node = ui.Add(Ui.Button("goScene", () => clicks++, NormalImage).Size(200, 100)
            .Nest(Ui.Text("Text", "Go", color: NormalText)));
        feedback = ChangeColorButton.AddTo(node, Select);
        image = node.GetComponent<Image>()!;
        label = node.FindChild("Text")!.GetComponent<Text>()!;
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Multiplies the select colour, as fractions of 255, into the normal one channel by channel:
    /// the image's red is 128 / 255 * 0.5, about 0.25, and its alpha is 204 / 255 * 1 = 0.8.
    /// </summary>
    private static ColorF Tinted(ColorF normal) =>
        new(Select.R / 255f * normal.R, Select.G / 255f * normal.G, Select.B / 255f * normal.B, Select.A / 255f * normal.A);

    private (ColorF Image, ColorF Text, bool Pressed) State => (image.Color, label.Color, feedback.bOnSelect);

    [Fact]
    public void APressTintsSlidingOffRestoresSlidingBackTintsAndTheReleaseClears()
    {
        ui.Host.Press("goScene");
        var held = State;
        // A move of 400 leaves the button, which is 100 high. The colours go back but bOnSelect
        // stays true, because the press is still held and sliding back must tint again.
        ui.Host.MoveBy(new Vector2(0, 400));
        var off = State;
        ui.Host.MoveBy(new Vector2(0, -400));
        var back = State;
        ui.Host.Release();

        Assert.Equal((Tinted(NormalImage), Tinted(NormalText), true), held);
        Assert.Equal((NormalImage, NormalText, true), off);
        Assert.Equal((Tinted(NormalImage), Tinted(NormalText), true), back);
        Assert.Equal((NormalImage, NormalText, false), State);
        // The finger was back on the button at the release, so the press still counts as one
        // click.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AKeyThatPressesTheButtonLeavesNoTintBehind()
    {
        ScreenKeys.Declare(feedback.Node.Parent!, primary: ["goScene"]);
        ui.Host.Services.Input.QueueKey(new KeyPress(Key.Enter));
        ui.Host.Step();
        ui.Host.Step();

        Assert.Equal((NormalImage, NormalText, false), State);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void LiftingTheFingerAwayFromTheButtonEndsThePress()
    {
        ui.Host.Press("goScene");
        ui.Host.MoveBy(new Vector2(300, 500));
        ui.Host.Release();

        Assert.Equal((NormalImage, NormalText, false), State);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void WhileInactiveAPressNeitherTintsNorMarks()
    {
        feedback.isActive = false;

        ui.Host.Press("goScene");

        Assert.Equal((NormalImage, NormalText, false), State);
    }

    [Fact]
    public void WhileInactiveAReleaseLeavesAPressThatBeganBefore()
    {
        ui.Host.Press("goScene");
        feedback.isActive = false;
        ui.Host.Release();
        // Even a direct call to end the tint does nothing while isActive is false, so both the
        // tint and the mark stay on.
        feedback.OnEndChangeColor();

        Assert.Equal((Tinted(NormalImage), Tinted(NormalText), true), State);
    }

    [Fact]
    public void AMissingImageOrLabelIsSkipped()
    {
        feedback.imageTarget = null;
        feedback.textTarget = null;

        ui.Host.Tap("goScene");

        Assert.Equal((NormalImage, NormalText, false), State);
        // The click is still counted, as the button works apart from its colour feedback.
        Assert.Equal(1, clicks);
    }
}
