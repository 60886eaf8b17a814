namespace Lumeta.Platform.UI.Events;

/// <summary>Receives the end of a drag of this object, once; every component of the object that implements it is called.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
