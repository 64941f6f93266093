namespace Tapzolo.Game.Sdk.Records;

/// <summary>The JSON object a withdrawal panel hands to the host's WeChat payout.</summary>
public sealed class WxWithdrawHostRequest
{
    /// <summary>Cash balance.</summary>
    public const string ReadPacket = "read_packet";
    /// <summary>Gold-ingot value.</summary>
    public const string Golden = "golden";
    /// <summary>Level-reward pot.</summary>
    public const string LevelAward = "LevelAward";
    /// <summary>Daily-box coins.</summary>
    public const string DayBox = "DayBox";
    /// <summary>The description every payout carries.</summary>
    public const string StandardDesc = "通关100关";

    /// <summary>The cached user's id.</summary>
    public string uid = "";
    /// <summary>From the SDK configuration.</summary>
    public string product_id = "";
    public string channel = "";
    /// <summary>The application's own version text (not the login server's).</summary>
    public string versions = "";
    /// <summary>Id of the withdrawal option.</summary>
    public int withdraw_id;
    /// <summary>One of <see cref="ReadPacket"/>, <see cref="Golden"/>, <see cref="LevelAward"/>, <see cref="DayBox"/>.</summary>
    public string withdraw_type = "";
    public string desc = StandardDesc;
}
