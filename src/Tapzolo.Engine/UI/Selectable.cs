using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>
/// A widget the pointer can work: it tracks whether the pointer is over it and pressing it, and shows normal,
/// highlighted, pressed or disabled on its target graphic. It is disabled while <see cref="interactable"/> is off
/// or an enclosing canvas group is not interactable.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private SelectionState _shown = SelectionState.Normal;
    private Color _fadeFrom = Color.white;
    private Color _fadeTo = Color.white;
    private float _fadeElapsed;
    private float _fadeLength;

    public bool interactable = true;
    public SelectableTransition transition = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the state; the first graphic on the same object when left unset.</summary>
    public Graphic? targetGraphic;

    public StateColors colors = StateColors.Default;
    public StateSprites sprites;

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }

    public SelectionState currentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsInteractable()
    {
        if (!interactable) return false;
        // asked every frame by every selectable, so it walks the lists by index rather than allocate enumerators
        for (var t = transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { enabled: true, interactable: false }) return false;
        }
        return true;
    }

    private Graphic? Target => targetGraphic ?? GetComponent<Graphic>();

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) isPointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        Refresh(instant: false);
    }

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        isPointerInside = isPointerDown = false;
        var target = Target;
        if (target == null) return;
        target.Tint = Color.white;
        if (target is Image image) image.overrideSprite = null;
    }

    /// <summary>Follows changes that arrive without an event (interactable switched, a group locked) and runs the fade.</summary>
    protected override void OnUpdate()
    {
        Refresh(instant: false);
        if (_fadeElapsed >= _fadeLength) return;
        _fadeElapsed += Time.unscaledDeltaTime;
        var target = Target;
        if (target != null) target.Tint = Color.Lerp(_fadeFrom, _fadeTo, _fadeLength <= 0f ? 1f : _fadeElapsed / _fadeLength);
    }

    private void Refresh(bool instant)
    {
        var state = currentState;
        if (!instant && state == _shown) return;
        _shown = state;
        var target = Target;
        if (target == null) return;
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                _fadeFrom = target.Tint;
                _fadeTo = colors.For(state);
                _fadeElapsed = 0f;
                _fadeLength = instant ? 0f : colors.FadeSeconds;
                if (_fadeLength <= 0f) target.Tint = _fadeTo;
                break;
            case SelectableTransition.SpriteSwap when target is Image image:
                image.overrideSprite = sprites.For(state);
                break;
        }
    }
}
