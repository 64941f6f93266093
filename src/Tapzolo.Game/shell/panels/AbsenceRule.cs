namespace Tapzolo.Game.Shell;

/// <summary>
/// Whether an absence is long enough for the app-open ad: any span whose hours, minutes or seconds part
/// goes past 0, 0 and 10. The days part is not looked at, so a span of exactly one day counts as short.
/// </summary>
public static class AbsenceRule
{
    public static bool ShowsSplash(TimeSpan away) => !(away.Hours <= 0 && away.Minutes <= 0 && away.Seconds <= 10);
}
