using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

/// <summary>A scripted host: every answer comes on a thread of its own; tests change the answers they need.</summary>
public sealed class FakeHost : IHost
{
    public FakeRiskCentre Risk { get; } = new();
    public FakeAdManager Ads { get; } = new();
    public FakeHelper Helper { get; } = new();
    public FakeActivity Activity { get; } = new();
    public FakeDeviceIdentifier Device { get; } = new();

    public IOziRiskControlSystemCenter OziRiskControlSystemCenter => Risk;
    public IAdManager AdManager => Ads;
    public IAndroidToHostHelper AndroidToHostHelper => Helper;
    public IActivityLookup ActivityLookup => Activity;
    public IDeviceIdentifierLibrary DeviceIdentifier => Device;
}
