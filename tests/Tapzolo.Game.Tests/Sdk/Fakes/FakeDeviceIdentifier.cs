/*
 * Answers identifier queries with the settable Answer, either as the return value or through the
 * listener on another thread, which finishes before the call returns null.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

public sealed class FakeDeviceIdentifier : IDeviceIdentifierLibrary
{
    public string Answer = "device-42";
    public void init(IHostActivity? context, string appId) { }
    public string getQueryID(IHostActivity? context, string channel, string message) => Answer;

    public object? getQueryID(IHostActivity? context, string channel, string message, int flags, IDeviceIdentifierListener listener)
    {
        OffThread.Run(() => listener.handler(Answer));
        return null;
    }
}
