namespace Tapzolo.Server.Economy;

/// <summary>A remote switch or ad cadence: 0 switches an ad off, n shows it every n-th occasion.</summary>
public sealed record CloudConfigRow
{
    public int CloudConfigId { get; init; }
    public int CloudPosition { get; init; }
    public int CloudInterval { get; init; }
    public int CloudType { get; init; }
    public string CloudPs { get; init; } = "";
}
