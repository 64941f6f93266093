using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// Receives the device-identifier library's answer on the library's thread and only queues it: the callback
/// runs when the main thread next dispatches <see cref="TaskQueue"/>.
/// </summary>
public sealed class ShuziNativeListener : IDeviceIdentifierListener
{
    public Action<string>? callback;

    public ShuziNativeListener(Action<string>? callback) => this.callback = callback;

    public void handler(string msg)
    {
        var cb = callback;
        TaskQueue.Instance.PushTask(new MainThreadTask(() => cb?.Invoke(msg)));
    }
}
