namespace Lumeta.Platform.UI.Events;

/// <summary>Receives a press that may become a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
