using Lumeta.Platform.UI.Events;

namespace Lumeta.Platform.UI;

/// <summary>An on/off switch: a click flips it; its mark (optional) is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Mark { get; set; }

    public List<Action<bool>> OnValueChanged { get; } = [];

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            foreach (var hook in OnValueChanged.ToArray())
            {
                hook(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Mark is not null)
        {
            Mark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsOperable)
        {
            IsOn = !IsOn;
        }
    }
}
