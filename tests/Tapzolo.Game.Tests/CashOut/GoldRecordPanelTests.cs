/*
 * Feeds record answers to the gold record panel and reads its rows back. Open loads the panel,
 * hands the records to its inbox and runs a frame; Rows then reads the children of its content.
 * The rows and the dict outlive a closing, which the first test depends on.
 */
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The gold record panel: gold payouts only, each once however often it is reopened, failed ones marked.</summary>
public sealed class GoldRecordPanelTests : GoldTestBase
{
    private static WithDrawRecordDataItem Record(int id, string amount, int type = 1, string status = "success") =>
        new() { id = id, amount = amount, withdraw_type = type, status = status };

    private GoldRecordPanel Open(params WithDrawRecordDataItem[] records)
    {
        Panels.LoadPanel(LoadPanelType.GoldRecordPanel, true);
        Panels.FindPanel<IGoldRecordPanelInbox>()!.InitData(new WithDrawRecordRoot { data = [.. records] });
        Frames.Frame();
        return Panels.FindPanel<GoldRecordPanel>()!;
    }

    /// <summary>
    /// Reads the rows in child order, the first child being the top row, so comparing lists checks
    /// the order as well as the texts.
    /// </summary>
    private static List<(string, string)> Rows(GoldRecordPanel panel) =>
        Enumerable.Range(0, panel.Content!.childCount)
            .Select(i => panel.Content.GetChild(i).gameObject.GetComponent<RecordItem>()!)
            .Select(r => (r.Txt_Moneny!.text, r.Txt_Sur!.text)).ToList();

    [Fact]
    public void Only_gold_records_show_a_failed_one_says_so_and_reopening_adds_only_new_ones_on_top()
    {
        var panel = Open(Record(3, "1.23"), Record(2, "5", type: 0), Record(1, "0.50", status: "fail_payment"));
        Assert.Equal([("1.23元", "提现成功"), ("0.50元", "提现失败")], Rows(panel));
        Assert.False(panel.Txt_Empty!.gameObject.activeSelf);

        Panels.ClosePanel(LoadPanelType.GoldRecordPanel);
        Open(Record(4, "2.00"), Record(3, "1.23"), Record(2, "5", type: 0), Record(1, "0.50", status: "fail_payment"));

        // Ids 3 and 1 are already in the dict, so only 4 adds a row. The variable still holds the
        // first opening's panel, so reopening must reuse that object.
        Assert.Equal([("2.00元", "提现成功"), ("1.23元", "提现成功"), ("0.50元", "提现失败")], Rows(panel));
        Assert.Equal(2, Player.RecordRequests);
        // The keys are ids as text; 2 is missing because its withdraw_type is 0.
        Assert.Equal(["1", "3", "4"], panel.dict.Keys.Order());
    }

    [Fact]
    public void With_no_gold_record_the_list_says_it_is_empty()
    {
        var panel = Open(Record(2, "5", type: 0));
        Assert.Empty(Rows(panel));
        Assert.True(panel.Txt_Empty!.gameObject.activeSelf);
    }
}
