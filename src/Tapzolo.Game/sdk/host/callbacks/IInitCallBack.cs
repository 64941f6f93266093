namespace Tapzolo.Game.Sdk.Host;

/// <summary>The answer to the risk-control centre's third-party initialisation.</summary>
public interface IInitCallBack
{
    void onInitSuccess(string queryId, bool openPage);
    void onInitFail();
    /// <summary>The device's advertising id; may come beside either outcome.</summary>
    void onInitOaid(string oaid);
}
