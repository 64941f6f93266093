namespace Tapzolo.Game.Sdk.Host;

/// <summary>The outcome of a WeChat payout: on success member "data" holds the payout record as JSON text, or is empty.</summary>
public interface IVchatWithdrawalCallBack
{
    void onSuccess(IHostJsonObject result);
    void onFail();
}
