using Tapzolo.Engine;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.CashOut;

/// <summary>One row of a payout record list: the amount and whether it was paid.</summary>
public sealed class RecordItem : Component
{
    public const string FailedStatus = "fail_payment";
    public const string FailedText = "提现失败";
    public const string PaidText = "提现成功";

    public Label? Txt_Moneny;
    public Label? Txt_Sur;

    public void Init(string nMoneny, string status)
    {
        if (Txt_Moneny != null) Txt_Moneny.text = nMoneny + "元";
        if (Txt_Sur != null) Txt_Sur.text = status == FailedStatus ? FailedText : PaidText;
    }
}
