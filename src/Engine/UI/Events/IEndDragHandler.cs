namespace Engine.UI;

/// <summary>Called when the pointer dragging this element is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
