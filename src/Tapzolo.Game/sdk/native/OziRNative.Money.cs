using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

// Payouts, the level-pass report and gold.
public sealed partial class OziRNative
{
    private const string NoWithdrawal = "vchatWithdrawal var1 is null";

    /// <param name="var1">JSON text of the payout request; an empty one is refused and nobody hears back.</param>
    public void vchatWithdrawal(string? var1, VchatWithdrawalCallBack callback)
    {
        if (string.IsNullOrEmpty(var1))
        {
            Log.Error(NoWithdrawal);
            return;
        }
        Protect("vchatWithdrawal", () => Center.vchatWithdrawal(Context, var1, callback), callback.onFail);
    }

    public void vchatWithdrawal(WxWithdrawData? var1, VchatWithdrawalCallBack callback)
    {
        if (var1 == null)
        {
            Log.Error(NoWithdrawal);
            return;
        }
        vchatWithdrawal(JsonWriter.Serialize(var1), callback);
    }

    public void vchatWithdrawal(IHostJsonObject? var1, VchatWithdrawalCallBack callback)
    {
        if (var1 == null)
        {
            Log.Error(NoWithdrawal);
            return;
        }
        Protect("vchatWithdrawal", () => Center.vchatWithdrawal(Context, var1, callback), callback.onFail);
    }

    /// <summary>Tells risk control that one more level was passed.</summary>
    public void pass() => Protect("pass", () => Center.pass(Context), null);

    public void addGold(long amount, string source) => Protect("addGold", () => Center.addGold(Context, amount, source), null);
}
