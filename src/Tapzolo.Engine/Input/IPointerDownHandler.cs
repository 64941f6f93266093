namespace Tapzolo.Engine.Input;

/// <summary>The pointer was pressed over this object; the nearest handler up the hierarchy receives it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
