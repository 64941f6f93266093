namespace Tapzolo.Game.Backend.Records;

/// <summary>The general request body. Every member is always sent, unset ones as null, 0, false or 0.0,
/// because the server reads a fixed set of keys whatever the operation.</summary>
public sealed class Affirm
{
    public string? uid;
    /// <summary>Only the withdraw-log request sets it.</summary>
    public string? userId;
    public string? product_id;
    public string? productId;
    /// <summary>Sent as a floating value ("12.0"): the server reads it that way.</summary>
    public double stage_num;
    public int acc_source;
    public bool is_excitation;
    public bool is_ad_reward;
    public int task_id;
    /// <summary>"1" when the floating red packet is opened with a video.</summary>
    public string? user_video;
    public int click;
    public string? openid;
    public string? table_name;
    public int type;
}
