/*
 * Takes the place of the panels in the player state tests and turns each hand-over into one line
 * of text. A test registers a single instance with the fake panel manager, whose lookup by type
 * then finds it under any of the inbox interfaces it implements. Calls go through Note into
 * Journal, and the gold exchange rows write into the same list, so the order of entries is the
 * order in which the calls arrived. Tests compare these texts literally, so changing the wording
 * of an entry means changing the tests that look for it.
 */
using System.Collections;
using System.Globalization;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>One stand-in for every panel that receives answers; it writes each hand-over into its journal.</summary>
internal sealed class PanelStandIn : IRedPacketPanelInbox, IRedPackBulletInbox, ICostomsRedPanelInbox, ITaskPanelInbox, ITaskNewRedPanelInbox,
    ITaskRedGetPanelInbox, ILevelRewadPanelInbox, IDayBoxPanelInbox, IWithDrawPanelInbox, ILotteryPanelInbox, IGoldPanelInbox,
    IWithDrawReturnPanelInbox, IWithDrawRecordPanelInbox, IGoldRecordPanelInbox, IPlayerPanelInbox
{
    public PanelStandIn()
    {
        // Built here because a property initializer could not refer to Journal. By now that list
        // exists, and the four rows, slots 0 to 3, share it.
        goldExchangeItems = Enumerable.Range(0, 4).Select(i => (IGoldExchangeItemInbox)new GoldRow(i, Journal)).ToArray();
    }

    public List<string> Journal { get; } = [];

    public double nMoneny { get; private set; }

    public IReadOnlyList<IGoldExchangeItemInbox> goldExchangeItems { get; }

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until the invariant culture is
    /// applied, so 0.7 is written as "0.7" on a machine that uses a decimal comma too.
    /// </summary>
    private void Note(FormattableString entry) => Journal.Add(entry.ToString(CultureInfo.InvariantCulture));

    public void LevelCallBack(bool bIsLevel, int level, int create_time) => Note($"red packet level {bIsLevel} {level} {create_time}");
    public void ShowMoneny(string text) => Note($"red packet text {text}");
    public void Lottery(double Moneny, bool bIsSee, int golden) => Note($"red packet credit {Moneny} {bIsSee} {golden}");
    /// <summary>
    /// The $ matters although nothing is filled in: Note accepts only a FormattableString, and a
    /// plain literal does not convert to one.
    /// </summary>
    public void Init(BulletRoot root) => Note($"red packet barrage");
    public void ShowOffer(string text, double amount)
    {
        nMoneny = amount;
        Note($"customs offer {text}");
    }
    public void CallBack(double money, int nGolden, bool bIsGuide) => Note($"customs credit {money} {nGolden} {bIsGuide}");
    /// <summary>
    /// A missing data or tasks member leaves the count blank instead of throwing, so the entry then
    /// ends after "task list ".
    /// </summary>
    public void NewInit(DayTaskData root) => Note($"task list {root.data?.tasks?.Count}");
    public void Init(DataItem item, int nCount, int Stage_num) => Note($"task row {nCount} id {item.id}");
    /// <summary>
    /// Implemented explicitly because the daily and the stage task panel share the signature
    /// CallBack(bool, float); only this way can each write its own entry.
    /// </summary>
    void ITaskNewRedPanelInbox.CallBack(bool bIsSee, float money) => Note($"daily task credit {bIsSee} {money}");
    void ITaskRedGetPanelInbox.CallBack(bool bIsSee, float money) => Note($"stage task credit {bIsSee} {money}");
    public void InitData(LevelRewadData root) => Note($"level rewards {root.data?.list?.Count}");
    public int reward => 0;

    public void ClaimSent(int id) => Note($"level claim sent {id}");
    public IEnumerator PlayRedAni()
    {
        // As an iterator, the method runs its body only when it is first stepped, so this entry
        // shows that the animation was run and not merely requested. The yield break then ends it
        // without waiting a frame.
        Note($"level burst");
        yield break;
    }
    public void InitData(int reward, int nNormlCount, int nLuxuryCount, int WithdrawId, int withdraw_limit, int withdraw_scale, string reset_time, double user_reward) =>
        Note($"day box {reward} {nNormlCount} {nLuxuryCount} {WithdrawId} {withdraw_limit} {withdraw_scale} {reset_time} {user_reward}");
    public void LotteryCallback(BoxLotteryData root) => Note($"day box prizes {root.data?.list?.Count}");
    public void InitWithDrawData(WithDrawRoot Root) => Note($"withdraw tiers {Root.data?.list?.Count}");
    public void InitLevel(float Stage_num, float NextStage, float NextLevel) => Note($"withdraw level {Stage_num} {NextStage} {NextLevel}");
    public void InitLotteryData(LotteryRoot lotteryRoot) => Note($"withdraw lottery {lotteryRoot.data?.Count}");
    public void Init(double Stage_num) => Note($"wheel stage {Stage_num}");
    public void InitData(int id, int Type, double reward) => Note($"wheel prize {id} {Type} {reward}");
    public void Init(int id, int exchange, int level_limit, int gold_count_limit) => Note($"gold current {id} {exchange} {level_limit} {gold_count_limit}");
    public void Init(string Tips) => Note($"gold return {Tips}");
    /// <summary>
    /// The cash and gold record panels also share one signature, so explicit implementations keep
    /// the two apart in the journal.
    /// </summary>
    void IWithDrawRecordPanelInbox.InitData(WithDrawRecordRoot root) => Note($"cash records {root.data?.Count}");
    void IGoldRecordPanelInbox.InitData(WithDrawRecordRoot root) => Note($"gold records {root.data?.Count}");
    public void SetSlide(double nPross) => Note($"level progress {nPross}");

    private sealed class GoldRow(int slot, List<string> journal) : IGoldExchangeItemInbox
    {
        public void Init(int Stage_num, int Exchange, bool bIsNow) => journal.Add($"gold row {slot}: {Stage_num} {Exchange} {(bIsNow ? "open" : "locked")}");
    }
}
