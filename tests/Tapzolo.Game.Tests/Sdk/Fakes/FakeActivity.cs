/*
 * Acts as both the activity and the lookup that returns it, so tests can compare recorded contexts
 * with one object.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

public sealed class FakeActivity : IHostActivity, IActivityLookup
{
    public string name => "test-activity";
    public IHostActivity? currentActivity => this;
    public object? sHostPlayer => "test-player";
    public override string ToString() => name;
}
