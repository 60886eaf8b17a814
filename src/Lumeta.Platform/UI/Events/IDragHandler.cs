namespace Lumeta.Platform.UI.Events;

/// <summary>Receives every movement of the pointer while this object is dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
