namespace Tapzolo.Game.Sdk.Records;

/// <summary>The host's account of a completed withdrawal; analytics reads order_id, redeem_num and amount_after.</summary>
public sealed class WithdrawSuccessInfo
{
    public string order_id = "";
    public string task_type = "";
    public string redeem_type = "";
    public string redeem_num = "";
    public string redeem_currency = "";
    public string change_amount = "";
    public string amount_after = "";
    public string reward = "";
    public string first_redeem = "";
    public string acc_redeem_amount = "";
    public string withdraw_status = "";
    public string wx_commercial_tenant = "";
}
