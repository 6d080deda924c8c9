namespace Engine.UI;

/// <summary>Called when the pointer moves while dragging this element (also on the frame the drag starts).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
