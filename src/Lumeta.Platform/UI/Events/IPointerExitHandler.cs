namespace Lumeta.Platform.UI.Events;

/// <summary>Receives the pointer leaving this object and its children (a touch leaves when it is lifted).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
