namespace Tapzolo.Engine.UI;

/// <summary>
/// Makes its enabled member toggles exclusive: turning one on turns the others off. Unless
/// <see cref="allowSwitchOff"/> is set, the last one on cannot be switched off, and when the group starts
/// with none on the first member is turned on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> toggles => _toggles;

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            if (notify) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = keep;
    }

    protected override void OnStart()
    {
        if (allowSwitchOff || _toggles.Count == 0) return;
        var first = _toggles.Find(t => t.isOn);
        if (first == null) _toggles[0].isOn = true;
        else TurnOthersOff(first, notify: true);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Exists(t => t != toggle && t.isOn);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        var wasAllowed = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            if (t == keep || !t.isOn) continue;
            if (notify) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = wasAllowed;
    }
}
