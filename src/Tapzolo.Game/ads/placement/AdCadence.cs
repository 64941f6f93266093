namespace Tapzolo.Game.Ads;

/// <summary>
/// The cadence rule for an occasion counter c and a cadence n: below n the occasion only counts; at n the
/// counter starts over at 1 and the ad shows; n of 0 (or less) never shows. With the counter starting at 1 an
/// ad of cadence n shows on every n-th occasion.
/// </summary>
public static class AdCadence
{
    /// <param name="count">False for an occasion that must not move the counter (the level-pass interstitial before stage 6).</param>
    /// <returns>True when the ad is due on this occasion.</returns>
    public static bool Advance(ref int counter, int cadence, bool count = true)
    {
        if (counter < cadence)
        {
            if (count) counter++;
            return false;
        }
        if (cadence <= 0) return false;
        counter = 1;
        return true;
    }

    /// <summary>The level-pass interstitial's occasion: its counter only moves while the stage is above 5.</summary>
    public static bool AdvanceStageOver(AdData data, int stageNum) =>
        Advance(ref data.Stage_OverCount, data.Stage_OverPlayCount, count: stageNum > 5);
}
