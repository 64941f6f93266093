namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>
/// The host's WeChat payout request. <c>request_id</c> is optional: a host that sends one (and keeps it
/// across retries of the same payout) gets exactly-once payouts even for retries made after a lost answer.
/// </summary>
public sealed class PayoutRequest
{
    public string? uid { get; set; }
    public string? product_id { get; set; }
    public string? channel { get; set; }
    public string? versions { get; set; }
    public int? withdraw_id { get; set; }
    public string? withdraw_type { get; set; }
    public string? desc { get; set; }
    public string? request_id { get; set; }
}
