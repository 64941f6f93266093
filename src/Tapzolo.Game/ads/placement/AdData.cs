using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Ads;

/// <summary>
/// The game's placements, their cadence counters and a few one-time flags, stored under "AdData".
/// </summary>
/// <remarks>
/// Placement ids are read-only: they are written with the record but a stored copy never sets them, so they
/// are always this build's ids. A cadence pair is an occasion counter (starting at 1) and a cadence from the
/// remote configuration (starting at 0, which switches the ad off); see <see cref="AdCadence"/>.
/// </remarks>
public sealed class AdData
{
    /// <summary>The stored record, or a fresh one on a new install.</summary>
    public static AdData Read() => SdkLocalCacal.Instance.GetAnyData<AdData>(ADHandler.ADTAB);

    /// <summary>Writes this record back under "AdData"; every change is read, change, write.</summary>
    public void Save() => SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, this);

    // Splash
    public readonly string AppOpen = "p634ea38844da0";
    // Feeds
    public readonly string PackOpen = "p634ea12bb02e9";
    public readonly string LevelOpen = "p634ea18a787b7";
    // Rewarded videos
    public readonly string StageClose = "p634e75be3b0c1";
    public readonly string StageRed = "p634e760897933";
    public readonly string LevelRewad = "p634ea2d839fac";
    public readonly string WithDrawLottery = "p634e762161386";
    public readonly string TaskGet = "p634ea2649db8a";
    public readonly string DayBoxShowAd = "p634e7669a6724";
    public readonly string DayBoxWithdraw = "p6353b4f15603b";
    public readonly string DayRedShowAd = "p634e764f40e2a";
    public readonly string LevelWithdraw = "p6353b4d249bc7";
    public readonly string RedWithdraw = "p634ea2fd859b4";
    public readonly string GoldWithdraw = "p634ea31688926";
    public readonly string GatherShowad = "p636c75f1cc336";
    public readonly string GatherScoreShowad = "p636c75d5782b7";
    // Interstitials
    public readonly string StageOver = "p634f6cfb3900f";
    public readonly string RedOver = "p634f6dd60d015";
    public readonly string TaskOpen = "p634f6dee4d6c5";
    public readonly string LevelRewadRedClose = "p634f6e0007f6a";
    public readonly string DayBoxClose = "p634f6e15af587";
    public readonly string LotteryClose = "p634f6e26136dd";
    public readonly string RedWithdrawClose = "p634f6e35758f7";
    public readonly string GlodWithdrawClose = "p634f6e468ba83";
    public readonly string RedWithdrawSur = "p634f6e711aaad";
    public readonly string GoldWithDrawReturn = "p6353ba2c928b3";
    public readonly string GatherClose = "p636c764c85911";

    // Cadence pairs: occasion counter, cadence.
    public int SpreadCount = 1;
    public int SpreadPlayCount;
    public int StageInfoCount = 1;
    public int StageInfoPlayCount;
    public int LevelRedInfoCount = 1;
    public int LevelRedInfoPlayCount;
    public int Stage_OverCount = 1;
    public int Stage_OverPlayCount;
    public int CostomsRedOver = 1;
    public int CostomsRedPlayOver;
    public int TaskOpenCount = 1;
    public int TaskOpenPlayCount;
    public int LevelRewadRedCount = 1;
    public int LevelRewadRedPlayCount;
    public int DayBoxCount = 1;
    public int DayBoxPlayCount;
    public int LotteryCount = 1;
    public int LotteryPlayCount;
    public int WithDrawOpenCount = 1;
    public int WithDrawOpenPlayCount;
    public int GoldWithdrawCount = 1;
    public int GoldWithdrawPlayCount;
    public int WithdrawSurCount = 1;
    public int WithdrawSurPlayCount;
    public int GoldSurCount = 1;
    public int GoldSurPlayCount;
    public int GatherCloseCount = 1;
    public int GatherClosePlayCount;

    // Bottom-bar switches from the remote configuration: 1 shows the entry.
    public int LevelRewadStage;
    public int DayRedStage;
    public int DayBoxStage;

    // One-time flags and guide counters.
    /// <summary>1 once the first SDK initialisation on the loading screen was tracked.</summary>
    public int FirstEnter;
    /// <summary>1 once the first finished loading was tracked.</summary>
    public int splashAdId;
    /// <summary>The login type whose first-login event was sent: 1 tourist, 2 WeChat.</summary>
    public int nLoginType;
    /// <summary>1 once the first level-pass tip at stage 2 was played.</summary>
    public int FirstTips;
    /// <summary>Guided customs red packet ads watched.</summary>
    public int nCostomCount;
    /// <summary>1 once the guided first daily-box opening is done.</summary>
    public int DayBoxGuideCount;
    /// <summary>1 once the withdrawal-draw guide is done or no draws remain.</summary>
    public int nDrawClickCount;
    /// <summary>1 once the lottery has been opened.</summary>
    public int nLotteryClick;
    /// <summary>Collection draws made; 0 shows the collection guide.</summary>
    public int GatherLotteryCount;
    public int splashAdCodeId;
    public int WithDrawType;
    public int nLotteryTime;
}
