using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives the third-party initialisation's outcome: the device query id and the open-page flag, or a failure.</summary>
public sealed class OziRiskControlSystemInitCallBack : IInitCallBack
{
    public readonly Action<string, bool>? success;
    public readonly Action? fail;
    public readonly Action<string>? oaid;

    public OziRiskControlSystemInitCallBack(Action<string, bool>? success, Action? fail, Action<string>? oaid)
    {
        this.success = success;
        this.fail = fail;
        this.oaid = oaid;
    }

    public void onInitSuccess(string queryId, bool openPage) => HostAnswer.Post(() => success?.Invoke(queryId, openPage));

    public void onInitFail() => HostAnswer.Post(() => fail?.Invoke());

    public void onInitOaid(string value) => HostAnswer.Post(() => oaid?.Invoke(value));
}
