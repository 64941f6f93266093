namespace Tapzolo.Server.Data.Entities;

/// <summary>One analytics report as the client sent it.</summary>
public sealed class AnalyticsEvent
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public string Event { get; set; } = "";
    public string Properties { get; set; } = "{}";
    public long AtMs { get; set; }
}
