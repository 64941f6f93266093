namespace Tapzolo.Engine.Input;

/// <summary>The pointer left this object and its children (on touch: released).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
