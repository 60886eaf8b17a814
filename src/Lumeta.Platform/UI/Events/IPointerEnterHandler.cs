namespace Lumeta.Platform.UI.Events;

/// <summary>Receives the pointer entering this object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
