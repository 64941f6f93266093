namespace Tapzolo.Server.Economy;

/// <summary>
/// The server's notion of "now" and of the game day. A day begins at the configured reset hour in the
/// configured time zone, so daily counts roll over together for every player of that zone.
/// </summary>
public sealed class GameClock(TimeProvider time, EconomyStore economy)
{
    public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();
    public long NowSeconds => NowMs / 1000;

    /// <summary>The current game day as yyyymmdd.</summary>
    public int Today => DayOf(NowMs);

    public int DayOf(long atMs)
    {
        var document = economy.Current;
        var zone = TimeZones.Resolve(document.TimeZone);
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(atMs), zone);
        var date = DateOnly.FromDateTime(local.AddHours(-document.ResetHour).DateTime);
        return date.Year * 10000 + date.Month * 100 + date.Day;
    }

    /// <summary>Monday and Sunday (yyyymmdd text pair) of the week holding today; the collection activity runs per week.</summary>
    public (string Start, string End, int StartDay) Week()
    {
        var today = Today;
        var date = new DateOnly(today / 10000, today / 100 % 100, today % 100);
        var monday = date.AddDays(-(((int)date.DayOfWeek + 6) % 7));
        var sunday = monday.AddDays(6);
        return (monday.ToString("yyyy.MM.dd"), sunday.ToString("yyyy.MM.dd"), monday.Year * 10000 + monday.Month * 100 + monday.Day);
    }
}
