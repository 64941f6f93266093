namespace Tapzolo.Game.Backend.Records;

/// <summary>The player's past withdrawals and gold exchanges (whole answer).</summary>
public sealed class WithDrawRecordRoot
{
    public string? message;
    public List<WithDrawRecordDataItem>? data;
    public int status;
}

public sealed class WithDrawRecordDataItem
{
    /// <summary>A record already shown is not shown twice.</summary>
    public int id;
    public int uid;
    /// <summary>Shown as sent.</summary>
    public string? amount;
    public int order_time;
    public string? result_msg;
    /// <summary>The record's state text, shown as sent; unrelated to the envelope's integer status.</summary>
    public string? status;
    public string? stage_tag;
    /// <summary>0 a cash withdrawal, 1 a gold-ingot exchange.</summary>
    public int withdraw_type;
}
