namespace Tapzolo.Server.Data.Entities;

/// <summary>A countable event of a player's game day (a login, a pass, a box, an ad…); task progress is counted from these.</summary>
public sealed class Activity
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public int Day { get; set; }
    public string Kind { get; set; } = "";
    public long AtMs { get; set; }
}
