/*
 * Queues the host's allow or refuse verdict for the main thread; a verdict whose action is null is
 * still queued but has no effect.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives the device check.</summary>
public sealed class EquipmentControlCallBack : IEquipmentControlCallBack
{
    public readonly Action? allow;
    public readonly Action? refuse;

    public EquipmentControlCallBack(Action? allow, Action? refuse)
    {
        this.allow = allow;
        this.refuse = refuse;
    }

    public void allowLogin() => HostAnswer.Post(() => allow?.Invoke());

    public void refuseLogin() => HostAnswer.Post(() => refuse?.Invoke());
}
