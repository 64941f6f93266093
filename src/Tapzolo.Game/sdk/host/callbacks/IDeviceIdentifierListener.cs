namespace Tapzolo.Game.Sdk.Host;

/// <summary>Receives the device-identifier library's late answer, on the library's own thread.</summary>
public interface IDeviceIdentifierListener
{
    void handler(string msg);
}
