namespace Lumeta.Platform.UI.Events;

/// <summary>Receives a press on this object (or the first object above the hit that handles presses).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
