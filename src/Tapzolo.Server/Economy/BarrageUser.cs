/*
 * Describes one barrage user as plain data; texts left unset are empty, not null.
 */
namespace Tapzolo.Server.Economy;

public sealed record BarrageUser
{
    public int Id { get; init; }
    public int UserId { get; init; }
    public string Img { get; init; } = "";
    public string NameFirst { get; init; } = "";
    public string NameLast { get; init; } = "";
}
