namespace Tapzolo.Server.Economy;

/// <summary>The floating red packet: generous for the first taps of a day, small after.</summary>
public sealed record RedBagRules
{
    public int FullPerDay { get; init; }
    public long MinFen { get; init; }
    public long MaxFen { get; init; }
    public long LateMinFen { get; init; }
    public long LateMaxFen { get; init; }
    public int GoldMin { get; init; }
    public int GoldMax { get; init; }
}
