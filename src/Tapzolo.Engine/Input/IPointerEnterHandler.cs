namespace Tapzolo.Engine.Input;

/// <summary>The pointer came over this object or one of its children (on touch: pressed there).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
