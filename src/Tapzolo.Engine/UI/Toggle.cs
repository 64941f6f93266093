using Tapzolo.Engine.Input;

namespace Tapzolo.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it, its <see cref="graphic"/> (the check mark) shows only while it is on, and
/// <see cref="onValueChanged"/> reports every change. In a <see cref="ToggleGroup"/> at most one member is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Drawn while the toggle is on.</summary>
    public Graphic? graphic;

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (isActiveAndEnabled) Join();
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable()) isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    private void Join()
    {
        if (_group == null) return;
        _group.Register(this);
        if (_isOn) _group.TurnOthersOff(this, notify: true);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // a group that must keep one member on refuses to switch off the last one
        if (!value && _group != null && isActiveAndEnabled && !_group.allowSwitchOff && !_group.AnyOtherOn(this)) return;
        _isOn = value;
        if (value && _group != null && isActiveAndEnabled) _group.TurnOthersOff(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.enabled = _isOn;
    }
}
