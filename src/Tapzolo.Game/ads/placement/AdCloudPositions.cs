namespace Tapzolo.Game.Ads;

/// <summary>Which member of the ad record each position of the remote "CloudConfig" table sets.</summary>
public static class AdCloudPositions
{
    /// <summary>Sets the member for <paramref name="position"/> to <paramref name="interval"/>; false for a position the ad record has no member for (there is no 111).</summary>
    public static bool Apply(AdData data, int position, int interval)
    {
        switch (position)
        {
            case 101: data.Stage_OverPlayCount = interval; break;
            case 102: data.CostomsRedPlayOver = interval; break;
            case 103: data.TaskOpenPlayCount = interval; break;
            case 104: data.LotteryPlayCount = interval; break;
            case 105: data.WithDrawOpenPlayCount = interval; break;
            case 106: data.GoldWithdrawPlayCount = interval; break;
            case 107: data.GoldSurPlayCount = interval; break;
            case 108: data.LevelRewadRedPlayCount = interval; break;
            case 109: data.DayBoxPlayCount = interval; break;
            case 110: data.WithdrawSurPlayCount = interval; break;
            case 112: data.GatherClosePlayCount = interval; break;
            case 201: data.SpreadPlayCount = interval; break;
            case 301: data.StageInfoPlayCount = interval; break;
            case 302: data.LevelRedInfoPlayCount = interval; break;
            case 1101: data.LevelRewadStage = interval; break;
            case 1102: data.DayRedStage = interval; break;
            case 1103: data.DayBoxStage = interval; break;
            default: return false;
        }
        return true;
    }
}
