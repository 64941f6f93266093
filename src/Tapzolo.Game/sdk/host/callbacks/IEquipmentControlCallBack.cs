namespace Tapzolo.Game.Sdk.Host;

/// <summary>The answer to the device check.</summary>
public interface IEquipmentControlCallBack
{
    void allowLogin();
    void refuseLogin();
}
