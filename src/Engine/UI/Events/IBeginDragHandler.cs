namespace Engine.UI;

/// <summary>Called when a drag starts on this element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
