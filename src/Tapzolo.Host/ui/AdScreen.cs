using Tapzolo.Engine;
using Tapzolo.Engine.UI;

namespace Tapzolo.Host;

/// <summary>Counts a full-screen ad down in real time and ends it, or lets the player close it early.</summary>
internal sealed class AdScreen : Component
{
    public TaskCompletionSource<AdPlayOutcome>? answer;
    public Label? countdown;
    public double remaining;

    protected override void OnUpdate()
    {
        remaining -= Time.unscaledDeltaTime;
        if (countdown != null) countdown.text = Math.Max(0, (int)Math.Ceiling(remaining)) + " 秒";
        if (remaining <= 0) End(AdPlayOutcome.Completed);
    }

    public void End(AdPlayOutcome outcome)
    {
        if (IsDestroyed) return;
        GameObject.Destroy(gameObject);
        answer?.TrySetResult(outcome);
    }
}
