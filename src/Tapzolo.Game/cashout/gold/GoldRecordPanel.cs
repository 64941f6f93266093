using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The gold payout records. Every opening asks for the records again and appends the gold ones not shown
/// before; rows stay for the panel's lifetime, so no record is ever listed twice.
/// </summary>
public sealed partial class GoldRecordPanel : Component, IGoldRecordPanelInbox
{
    /// <summary>The record kind of a gold payout.</summary>
    public const int GoldRecord = 1;

    /// <summary>The records shown, by id.</summary>
    public readonly Dictionary<string, WithDrawRecordDataItem> dict = new();

    protected override void OnCreate() => Load();

    protected override void OnEnable() => GoldLinks.Player.GetGoldRecords();

    public void InitData(WithDrawRecordRoot root)
    {
        _insertAt = 0;
        foreach (var record in root.data ?? [])
        {
            var key = record.id.ToString(CultureInfo.InvariantCulture);
            if (record.withdraw_type != GoldRecord || dict.ContainsKey(key)) continue;
            AddRow(record);
            dict[key] = record;
        }
        Txt_Empty?.gameObject.SetActive(dict.Count == 0);
    }
}
