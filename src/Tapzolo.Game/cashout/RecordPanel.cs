using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// A list of payout records of one kind (cash or gold). Every opening asks for the records again; the answer
/// carries every kind, and the rows not shown before are added. Rows stay for the panel's lifetime, so no
/// record is ever listed twice.
/// </summary>
public abstract partial class RecordPanel : Component
{
    /// <summary>The records shown, by id.</summary>
    public readonly Dictionary<string, WithDrawRecordDataItem> dict = new();

    /// <summary>The <c>withdraw_type</c> this list shows.</summary>
    protected abstract int RecordKind { get; }

    /// <summary>Asks for the records; the answer comes back through <see cref="InitData"/>.</summary>
    protected abstract void RequestRecords();

    protected override void OnCreate() => Load();

    protected override void OnEnable() => RequestRecords();

    public void InitData(WithDrawRecordRoot root)
    {
        var records = root.data ?? [];
        SetContentHeight(ContentHeight(records.Count));
        _insertAt = 0;
        foreach (var record in records)
        {
            var key = record.id.ToString(CultureInfo.InvariantCulture);
            if (record.withdraw_type != RecordKind || dict.ContainsKey(key)) continue;
            AddRow(record);
            dict[key] = record;
        }
        Txt_Empty?.gameObject.SetActive(dict.Count == 0);
    }

    /// <summary>The list's height for an answer of <paramref name="records"/> records of every kind: a fixed page up to ten, then 150 a record.</summary>
    public static float ContentHeight(int records) => records > 10 ? 150f * records - 80f : 1420f;
}
