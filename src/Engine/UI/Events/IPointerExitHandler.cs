namespace Engine.UI;

/// <summary>Called when the pointer leaves this element and all its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
