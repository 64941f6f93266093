/*
 * Feeds the cash record panel, and once the gold one beside it, with answers through their inbox
 * interfaces and reads the rows back after a frame. Record and Answer build the data, Open loads
 * the panel and Rows turns its children into pairs of amount and status text. Rows are filtered by
 * kind and kept by id, while the height counts all records in the answer, so the tests check the
 * two separately. The panel object outlives a close, and with it the rows already made.
 */
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The cash record list: cash records only, each once however often the answer comes, failed ones marked, and the list's height from the answer's count.</summary>
public sealed class WithDrawRecordPanelTests : OutcomePanelsTestBase
{
    /// <summary>
    /// The amount is the id divided by ten, so id 4 reads 0.4 and a row can be traced to its
    /// record. The invariant culture keeps the decimal point the same on every machine. Type 0 is
    /// cash and 1 is gold.
    /// </summary>
    private static WithDrawRecordDataItem Record(int id, int type = 0, string status = "success") =>
        new() { id = id, amount = (id / 10.0).ToString(System.Globalization.CultureInfo.InvariantCulture), withdraw_type = type, status = status };

    private static WithDrawRecordRoot Answer(IEnumerable<WithDrawRecordDataItem> records) => new() { data = [.. records] };

    private WithDrawRecordPanel Open()
    {
        Panels.LoadPanel(LoadPanelType.WithDrawRecord, true);
        Frames.Frame();
        return Panels.FindPanel<WithDrawRecordPanel>()!;
    }

    /// <summary>
    /// Rows are read in child order, so index 0 is the top of the list. This relies on the rows
    /// being the first RowCount children of Content.
    /// </summary>
    private static List<(string, string)> Rows(RecordPanel panel) =>
        Enumerable.Range(0, panel.RowCount)
            .Select(i => panel.Content!.GetChild(i).gameObject.GetComponent<RecordItem>()!)
            .Select(r => (r.Txt_Moneny!.text, r.Txt_Sur!.text)).ToList();

    [Fact]
    public void Eleven_cash_and_two_gold_records_make_eleven_rows_on_a_list_as_high_as_thirteen_records_and_a_second_answer_adds_none()
    {
        var panel = Open();
        // Id 4 is the one failed record; it stands fourth in the answer and so at index 3 below.
        var records = Enumerable.Range(1, 11).Select(i => Record(i, status: i == 4 ? "fail_payment" : "success"))
            .Concat([Record(20, type: 1), Record(21, type: 1)]).ToList();

        Panels.FindPanel<IWithDrawRecordPanelInbox>()!.InitData(Answer(records));
        Frames.Frame();

        // Thirteen records are three beyond the ten the page holds: 1420 + 3 × 150 = 1870.
        // Counting only the eleven cash rows would give 1570.
        Assert.Equal(1870f, panel.Content!.size.Y);
        Assert.Equal(11, panel.RowCount);
        Assert.Equal(("0.4元", RecordItem.FailedText), Rows(panel)[3]);
        Assert.Equal(10, Rows(panel).Count(r => r.Item2 == RecordItem.PaidText));
        Assert.False(panel.Txt_Empty!.gameObject.activeSelf);

        // the next opening asks again; the same ids add no row, a new one goes on top
        Panels.ClosePanel(LoadPanelType.WithDrawRecord);
        Open();
        Assert.Equal(2, Cash.RecordRequests);
        // The new record stands first in the answer and becomes the top row; the eleven known ids
        // are recognised and skipped.
        Panels.FindPanel<IWithDrawRecordPanelInbox>()!.InitData(Answer(records.Prepend(Record(12))));
        Frames.Frame();
        Assert.Equal(12, panel.RowCount);
        Assert.Equal(("1.2元", RecordItem.PaidText), Rows(panel)[0]);
        // Fourteen records in this answer: 1420 + 4 × 150. The height follows the latest answer
        // and does not add up over several.
        Assert.Equal(2020f, panel.Content.size.Y);
        Assert.Equal(0, Gold.RecordRequests);
    }

    [Theory]
    // records of every kind in the answer → the list's height
    [InlineData(0, 1420f)]
    [InlineData(10, 1420f)]
    [InlineData(11, 1570f)]
    public void The_list_is_a_fixed_page_up_to_ten_records_then_150_a_record(int records, float height)
    {
        var panel = Open();
        // All records are gold, so the cash list gets no row and shows its empty text while its
        // height still grows with the count.
        Panels.FindPanel<IWithDrawRecordPanelInbox>()!.InitData(Answer(Enumerable.Range(1, records).Select(i => Record(i, type: 1))));
        Frames.Frame();

        Assert.Equal(height, panel.Content!.size.Y);
        Assert.Equal(0, panel.RowCount);
        Assert.True(panel.Txt_Empty!.gameObject.activeSelf);
    }

    [Fact]
    public void The_cash_and_the_gold_lists_each_get_their_own_answer_and_keep_their_own_kind()
    {
        var cash = Open();
        Panels.LoadPanel(LoadPanelType.GoldRecordPanel, true);
        Frames.Frame();
        var gold = Panels.FindPanel<GoldRecordPanel>()!;
        // Both panels are open and receive this same answer. The cash list must take ids 3 and 1,
        // the gold list id 2, each in the answer's order.
        var answer = Answer([Record(3), Record(2, type: 1), Record(1, status: "fail_payment")]);

        Panels.FindPanel<IWithDrawRecordPanelInbox>()!.InitData(answer);
        Panels.FindPanel<IGoldRecordPanelInbox>()!.InitData(answer);
        Frames.Frame();

        Assert.Equal([("0.3元", RecordItem.PaidText), ("0.1元", RecordItem.FailedText)], Rows(cash));
        Assert.Equal([("0.2元", RecordItem.PaidText)], Rows(gold));
    }
}
