using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>The gold payout records, opened from the gold panel.</summary>
public sealed class GoldRecordPanel : RecordPanel, IGoldRecordPanelInbox
{
    /// <summary>The record kind of a gold payout.</summary>
    public const int GoldRecord = 1;

    public static GameObject Create() => Create<GoldRecordPanel>("GoldRecordPanel", LoadPanelType.GoldRecordPanel);

    protected override int RecordKind => GoldRecord;

    protected override void RequestRecords() => GoldLinks.Player.GetGoldRecords();
}
