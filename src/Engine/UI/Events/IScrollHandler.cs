namespace Engine.UI;

/// <summary>Called when the wheel turns over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
