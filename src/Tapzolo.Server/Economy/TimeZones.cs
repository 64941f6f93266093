using System.Collections.Concurrent;

namespace Tapzolo.Server.Economy;

/// <summary>Finds a time zone by id, with a fixed-offset stand-in for the default zone on machines without zone data.</summary>
public static class TimeZones
{
    private static readonly ConcurrentDictionary<string, TimeZoneInfo?> Cache = new();

    public static TimeZoneInfo Resolve(string id) =>
        TryResolve(id) ?? throw new InvalidOperationException($"unknown time zone '{id}'");

    public static TimeZoneInfo? TryResolve(string id) => Cache.GetOrAdd(id, Find);

    private static TimeZoneInfo? Find(string id)
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(id);
        }
        catch (Exception) when (id == "Asia/Shanghai")
        {
            // China has kept UTC+8 without daylight saving since 1991.
            return TimeZoneInfo.CreateCustomTimeZone(id, TimeSpan.FromHours(8), id, id);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
