namespace Tapzolo.Game.Shell;

/// <summary>
/// The day roll-over re-sync: only when the coming local midnight is at most five minutes away is a timer
/// set for it; a longer wait is left to the next start of the game scene.
/// </summary>
public static class MidnightRule
{
    /// <summary>Seconds to wait for midnight, or null when nothing is scheduled.</summary>
    public static int? SecondsToMidnight(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        var seconds = left.Minutes * 60 + left.Seconds;
        return left.Hours == 0 && left.Minutes <= 5 && seconds > 0 ? seconds : null;
    }
}
