namespace Tapzolo.Engine.Input;

/// <summary>
/// Dragged by the pointer: the nearest handler up the hierarchy from where the press landed. The drag begins once
/// the pointer has moved past the drag threshold (at once when the press turned the threshold off), and takes the
/// press from any other object, which then gets no click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
    void OnDrag(PointerEventData eventData);
    void OnEndDrag(PointerEventData eventData);
}
