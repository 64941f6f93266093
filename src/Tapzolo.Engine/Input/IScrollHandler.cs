namespace Tapzolo.Engine.Input;

/// <summary>The wheel turned over this object; the nearest handler up the hierarchy receives it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
