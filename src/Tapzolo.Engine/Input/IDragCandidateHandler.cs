namespace Tapzolo.Engine.Input;

/// <summary>
/// Told at the press that it would be the one dragged, before any movement: a scroll list stops its glide here,
/// and a slider turns the drag threshold off so it follows the pointer from the first pixel.
/// </summary>
public interface IDragCandidateHandler
{
    void OnDragCandidate(PointerEventData eventData);
}
