/*
 * Supplies JSON objects and a fixed pixel density of 2, with conversions cut towards zero: 1.3 dp
 * gives 2 px, and 5 px gives 2 dp.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

public sealed class FakeHelper : IAndroidToHostHelper
{
    public IHostJsonObject CreateJsonObject() => new HostJsonObject();
    public object? CreateObject(string className) => null;
    public int dpToPx(IHostActivity? context, float dp) => (int)(dp * 2);
    public int pxToDp(IHostActivity? context, float px) => (int)(px / 2);
    public void InitAppLogConfig(IHostActivity? context, string appId, string channel) { }
}
