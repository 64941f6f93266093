namespace Tapzolo.Server.Data.Entities;

/// <summary>An amount offered by a tap on the floating red packet, credited once when claimed.</summary>
public sealed class RedBagOffer
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public int Day { get; set; }
    public long AmountFen { get; set; }
    public long Gold { get; set; }
    public long CreatedAtMs { get; set; }
    public bool Claimed { get; set; }
}
