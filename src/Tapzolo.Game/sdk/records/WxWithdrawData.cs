namespace Tapzolo.Game.Sdk.Records;

/// <summary>A withdrawal request in its plain record form (the panels send <see cref="WxWithdrawHostRequest"/>).</summary>
public sealed class WxWithdrawData
{
    public string uid = "";
    public string product_id = "";
    public string withdraw_id = "";
    public string desc = "";
}
