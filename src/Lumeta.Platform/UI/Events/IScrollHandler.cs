namespace Lumeta.Platform.UI.Events;

/// <summary>Receives mouse-wheel movement over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
