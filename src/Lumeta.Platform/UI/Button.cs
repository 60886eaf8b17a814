using Lumeta.Platform.UI.Events;

namespace Lumeta.Platform.UI;

/// <summary>
/// A pressable control. A layout binds operations to its hooks: press, pointer enter, pointer
/// exit, release and click (press and release on the button without a drag). Hooks run in the
/// order they were added, only while the button is operable.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public List<Action> OnPress { get; } = [];

    public List<Action> OnEnter { get; } = [];

    public List<Action> OnExit { get; } = [];

    public List<Action> OnRelease { get; } = [];

    public List<Action> OnClick { get; } = [];

    /// <summary>Runs the click hooks as if the user clicked (when operable).</summary>
    public void Click()
    {
        if (IsOperable)
        {
            Invoke(OnClick);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Run(OnPress);

    public void OnPointerUp(PointerEventData eventData) => Run(OnRelease);

    public void OnPointerEnter(PointerEventData eventData) => Run(OnEnter);

    public void OnPointerExit(PointerEventData eventData) => Run(OnExit);

    public void OnPointerClick(PointerEventData eventData) => Click();

    private void Run(List<Action> hooks)
    {
        if (IsOperable)
        {
            Invoke(hooks);
        }
    }
}
