namespace Tapzolo.Server.Data.Entities;

/// <summary>An account: its login identity and its progress through the stages.</summary>
public sealed class Player
{
    public long Id { get; set; }
    public string ProductId { get; set; } = "";
    public string DeviceId { get; set; } = "";
    public string Channel { get; set; } = "";
    public string Version { get; set; } = "";
    public string? OpenId { get; set; }
    public string Nickname { get; set; } = "";
    public string HeadImgUrl { get; set; } = "";
    public string Oaid { get; set; } = "";
    /// <summary>SHA-256 of the current access token; the token itself is never stored.</summary>
    public string? TokenHash { get; set; }
    /// <summary>The stage being played; stages passed = Stage − 1.</summary>
    public int Stage { get; set; } = 1;
    public int StageScore { get; set; }
    public RealNameState RealName { get; set; }
    public string? Phone { get; set; }
    public bool Cancelled { get; set; }
    /// <summary>Raised when an operator clears the player's data, so one-time keys of the old run do not block the new one.</summary>
    public int Epoch { get; set; }
    public long CreatedAtMs { get; set; }
}
