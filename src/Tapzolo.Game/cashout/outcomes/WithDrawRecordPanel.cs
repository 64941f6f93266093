using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>The cash payout records (the cash balance, the level-reward pot and the daily box's coins), opened from the withdraw panel and the success panel.</summary>
public sealed class WithDrawRecordPanel : RecordPanel, IWithDrawRecordPanelInbox
{
    /// <summary>The record kind of a cash payout.</summary>
    public const int CashRecord = 0;

    public static GameObject Create() => Create<WithDrawRecordPanel>("WithDrawRecordPanel", LoadPanelType.WithDrawRecord);

    protected override int RecordKind => CashRecord;

    protected override void RequestRecords() => WithdrawLinks.Player.GetWithDrawRecords();
}
