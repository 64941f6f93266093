using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives the agreement links; the host object is handed on as it came.</summary>
public sealed class NotificationCallBack : INotificationCallBack
{
    public readonly Action<IHostJsonObject?>? success;
    public readonly Action<IHostJsonObject?>? fail;

    public NotificationCallBack(Action<IHostJsonObject?>? success, Action<IHostJsonObject?>? fail)
    {
        this.success = success;
        this.fail = fail;
    }

    public void onSuccess(IHostJsonObject? result) => HostAnswer.Post(() => success?.Invoke(result));

    public void onFail(IHostJsonObject? result) => HostAnswer.Post(() => fail?.Invoke(result));
}
