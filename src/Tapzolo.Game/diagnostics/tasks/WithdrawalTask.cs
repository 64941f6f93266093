using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Diagnostics;

/// <summary>A WeChat payout of an empty request: it checks that the host answers, and can pay nothing.</summary>
public sealed class WithdrawalTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start() =>
        OziRNative.Instance.vchatWithdrawal(new WxWithdrawData(), new VchatWithdrawalCallBack(_ => Pass(), Fail));
}
