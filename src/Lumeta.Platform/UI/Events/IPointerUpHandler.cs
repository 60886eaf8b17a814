namespace Lumeta.Platform.UI.Events;

/// <summary>Receives the release of a press that went to this object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
