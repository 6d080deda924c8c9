namespace Engine.UI;

/// <summary>Called when the pointer went down and came up over this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
