using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives a WeChat payout; a success hands on the payout record, or none when the host sent an empty one.</summary>
public sealed class VchatWithdrawalCallBack : IVchatWithdrawalCallBack
{
    public readonly Action<WithdrawSuccessInfo?>? success;
    public readonly Action? fail;

    public VchatWithdrawalCallBack(Action<WithdrawSuccessInfo?>? success, Action? fail)
    {
        this.success = success;
        this.fail = fail;
    }

    public void onSuccess(IHostJsonObject result) => HostAnswer.Post(() => success?.Invoke(Read(result)));

    public void onFail() => HostAnswer.Post(() => fail?.Invoke());

    private static WithdrawSuccessInfo? Read(IHostJsonObject result)
    {
        var data = result.has("data") ? result.getString("data") : "";
        if (string.IsNullOrEmpty(data)) return null;
        // The money has moved either way; an unreadable record only costs the analytics that read it.
        if (JsonMapper.TryMap<WithdrawSuccessInfo>(data, out var info)) return info;
        Log.Error("vchatWithdrawal data unreadable :" + data);
        return null;
    }
}
