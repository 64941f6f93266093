using Tapzolo.Engine.Application;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The request every WeChat payout hands the host: who asks, the option's id and the kind of balance. It
/// never names an amount: the server works out what the option pays.
/// </summary>
public static class WeChatPayoutRequest
{
    public static HostJsonObject For(int withdrawId, string withdrawType)
    {
        var main = SdkMain.Instance;
        return new HostJsonObject(
            ("uid", SdkLocalCacal.Instance.GetSdkData().id),
            ("product_id", main.sdkConfig.product_id),
            ("channel", main.chanel),
            ("versions", AppInfo.Version),
            ("withdraw_id", withdrawId),
            ("withdraw_type", withdrawType),
            ("desc", WxWithdrawHostRequest.StandardDesc));
    }
}
