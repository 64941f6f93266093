using Tapzolo.Engine;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell;

/// <summary>
/// Passes a click of the button on its object on only when the last accepted click is at least
/// <see cref="Interval"/> seconds old, so a double tap cannot open a flow twice.
/// </summary>
public sealed class DebouncedButton : Component
{
    public const float Interval = 0.5f;

    /// <summary>Set while a click would be accepted.</summary>
    public bool isClick = true;

    /// <summary>Seconds since the last accepted click, while re-arming.</summary>
    public float tempTime;

    public UiEvent onClick { get; } = new();

    protected override void OnCreate() => GetComponent<Button>()?.onClick.AddListener(Click);

    protected override void OnUpdate()
    {
        if (isClick) return;
        tempTime += Time.deltaTime;
        if (tempTime < Interval) return;
        isClick = true;
        tempTime = 0f;
    }

    public void Click()
    {
        if (!isClick) return;
        isClick = false;
        tempTime = 0f;
        onClick.Invoke();
    }
}
