using Tapzolo.Engine;
using Tapzolo.Engine.UI;

namespace Tapzolo.Host;

/// <summary>Counts a full-screen ad down in real time, fills its progress bar and ends it, or lets the player close it early.</summary>
internal sealed class AdScreen : Component
{
    /// <summary>The light rays behind the ad's picture turn at this many degrees a second.</summary>
    public const float RaysTurnSpeed = 12f;

    public TaskCompletionSource<AdPlayOutcome>? answer;
    public Label? countdown;
    public Slider? progress;
    public Transform? rays;
    public double length;
    public double remaining;

    protected override void OnUpdate()
    {
        remaining -= Time.unscaledDeltaTime;
        if (countdown != null) countdown.text = CountdownText(remaining);
        if (progress != null && length > 0) progress.value = (float)Math.Clamp(1 - remaining / length, 0, 1);
        if (rays != null) rays.localRotationZ = (rays.localRotationZ - RaysTurnSpeed * Time.unscaledDeltaTime) % 360f;
        if (remaining <= 0) End(AdPlayOutcome.Completed);
    }

    /// <summary>Whole seconds left, rounded up, so the last second reads 1 until the ad ends.</summary>
    public static string CountdownText(double remaining) => Math.Max(0, (int)Math.Ceiling(remaining)) + " 秒";

    public void End(AdPlayOutcome outcome)
    {
        if (IsDestroyed) return;
        GameObject.Destroy(gameObject);
        answer?.TrySetResult(outcome);
    }
}
