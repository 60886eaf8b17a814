using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.widgets;

/// <summary>
/// Tints a button's image and label while a press that began on it is held over it, and restores
/// the normal colours when the pointer leaves or lifts (anywhere on the screen). While
/// <see cref="isActive"/> is false it changes no colour and keeps its press state.
/// The normal colours are those of the targets at the start step, or at the first colour change
/// if one comes earlier (a screen may reset a button that has not started yet because it is
/// hidden), so a reset never paints a button in the default white.
/// </summary>
public sealed class ChangeColorButton : Behaviour
{
    public Image? imageTarget;
    public Text? textTarget;
    public Color32 colorSelect = new(255, 255, 255, 255);
    public ColorF colorNormalImage = new(1, 1, 1, 1);
    public ColorF colorNormalText = new(1, 1, 1, 1);
    public bool bOnSelect;
    private bool normalCaptured;

    public bool isActive { get; set; } = true;

    /// <summary>
    /// Puts the feedback on a button node: its own image and its first text below it are the
    /// targets, and the button's press, enter and exit hooks are bound.
    /// </summary>
    public static ChangeColorButton AddTo(Node buttonNode, Color32 colorSelect)
    {
        ArgumentNullException.ThrowIfNull(buttonNode);
        var feedback = buttonNode.AddComponent<ChangeColorButton>();
        feedback.colorSelect = colorSelect;
        feedback.imageTarget = buttonNode.GetComponent<Image>();
        feedback.textTarget = buttonNode.GetComponentsInChildren<Text>().FirstOrDefault();
        var button = buttonNode.GetComponent<Button>() ?? throw new ArgumentException($"{buttonNode.Name} has no button", nameof(buttonNode));
        button.OnPress.Add(feedback.OnSelect);
        button.OnEnter.Add(feedback.OnSelectEnter);
        button.OnExit.Add(feedback.OnSelectExit);
        return feedback;
    }

    public override void Start() => CaptureNormal();

    /// <summary>
    /// Ends the press when the first touch ended or the mouse button came up this frame, or when
    /// nothing holds it any more (a key pressed the button: there is no release to wait for).
    /// </summary>
    public override void Step()
    {
        if (!bOnSelect || !isActive)
        {
            return;
        }

        var input = Engine.Current.Services.Input;
        if (input.PointerReleasedThisFrame || (!input.PrimaryButtonDown && input.TouchCount == 0))
        {
            OnEndChangeColor();
        }
    }

    public void OnSelect()
    {
        if (!isActive)
        {
            return;
        }

        Tint();
        bOnSelect = true;
    }

    public void OnSelectEnter()
    {
        if (isActive && bOnSelect)
        {
            Tint();
        }
    }

    public void OnSelectExit()
    {
        if (isActive)
        {
            Restore();
        }
    }

    /// <summary>Ends the press: normal colours back, press cleared. Also resets a button that is about to be hidden.</summary>
    public void OnEndChangeColor()
    {
        if (!isActive)
        {
            return;
        }

        Restore();
        bOnSelect = false;
    }

    private void CaptureNormal()
    {
        if (normalCaptured)
        {
            return;
        }

        if (imageTarget is not null)
        {
            colorNormalImage = imageTarget.Color;
        }

        if (textTarget is not null)
        {
            colorNormalText = textTarget.Color;
        }

        normalCaptured = true;
    }

    private void Tint()
    {
        CaptureNormal();
        var factor = colorSelect.ToColorF();
        if (imageTarget is not null)
        {
            imageTarget.Color = Multiply(factor, colorNormalImage);
        }

        if (textTarget is not null)
        {
            textTarget.Color = Multiply(factor, colorNormalText);
        }
    }

    private void Restore()
    {
        CaptureNormal();
        if (imageTarget is not null)
        {
            imageTarget.Color = colorNormalImage;
        }

        if (textTarget is not null)
        {
            textTarget.Color = colorNormalText;
        }
    }

    private static ColorF Multiply(ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
