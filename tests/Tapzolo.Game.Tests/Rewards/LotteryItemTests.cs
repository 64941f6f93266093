/*
 * Builds a single chance row on a canvas and checks its texts, its button and its countdown. The
 * row is set up through Init and then driven by frames, and taps and expiry are observed through
 * the wheel panel, the tips on screen and the recording lottery player. The time formatter is
 * tested directly, without a row.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>A chance row of the withdrawal list: its two states, its countdown and the refresh when it runs out.</summary>
public sealed class LotteryItemTests : LotteryTestBase
{
    /// <summary>
    /// The slider's share is the time left divided by full, so a test that checks it sets both.
    /// </summary>
    private LotteryItem Row(double stage = 12, float left = 90f, bool drawn = false, float reward = 5f, int full = 86400)
    {
        var row = LotteryItem.Create(Ui.Canvas("List", 40).transform, new System.Numerics.Vector2(0f, -300f));
        row.Init(stage, left, drawn, reward, full);
        Frames.Frame();
        return row;
    }

    private static string ButtonText(LotteryItem row) => row.btn_Draw!.GetComponentInChildren<Tapzolo.Engine.UI.Label>(true)!.text;

    /// <summary>
    /// Seconds are rounded before they are split, with halves going to the even number: 0.5 gives
    /// 0, 1.5 gives 2, and both 59.5 and 60.5 give 60. The hours appear only from 3600 rounded
    /// seconds on, which 3599.6 already reaches.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(0.5f, "00:00")]
    [InlineData(1.5f, "00:02")]
    [InlineData(59.4f, "00:59")]
    [InlineData(59.5f, "01:00")]
    [InlineData(60.5f, "01:00")]
    [InlineData(754f, "12:34")]
    [InlineData(3599.6f, "01:00:00")]
    [InlineData(3661f, "01:01:01")]
    [InlineData(86400f, "24:00:00")]
    public void The_countdown_reads_hours_minutes_and_seconds_two_digits_each(float seconds, string shown) =>
        Assert.Equal(shown, LotteryItem.FormatTime(seconds));

    [Fact]
    public void A_chance_not_drawn_says_draw_and_opens_the_wheel_for_its_own_level()
    {
        var row = Row(stage: 12);
        Assert.Equal("抽奖", ButtonText(row));
        Frames.Tap(row.btn_Draw!.gameObject);
        Assert.True(WheelOpen);
        Assert.Equal(12, Wheel.nStage_num);
        TapDraw();
        Assert.Equal(12, Lottery.Draws.Single().Stage);
    }

    [Fact]
    public void A_drawn_withdraw_chance_shows_its_amount_and_its_button_always_answers_that_cash_is_short()
    {
        var row = Row(drawn: true, reward: 5f);
        Assert.Equal("可提现5元，剩余时间：", row.Txt_Tips!.text);
        Assert.Equal("提现", ButtonText(row));
        for (var i = 0; i < 2; i++)
        {
            Frames.Tap(row.btn_Draw!.gameObject);
            Assert.Contains(TipsOnScreen(), l => l.text == "账户现金不足~");
        }
        Assert.False(WheelOpen);
    }

    [Fact]
    public void The_countdown_runs_on_through_the_background_and_its_end_asks_for_the_list_and_the_balances_once()
    {
        var row = Row(left: 90f, full: 120);
        Assert.Equal("01:30", row.Txt_Time!.text);
        // 90 of 120 seconds left is 0.75.
        Assert.Equal(0.75f, row.slider!.value, 2);

        // forty seconds away from the app count as forty seconds
        Frames.SimulatePause(40f);
        Frames.Frame();
        Assert.Equal("00:50", row.Txt_Time.text);
        Assert.Equal(0, Lottery.ListRequests);

        Frames.Seconds(50.5f);
        Assert.Equal("00:00", row.Txt_Time.text);
        Assert.Equal(0f, row.slider.value);
        // The extra seconds after zero would expose a request that repeats on later frames.
        Frames.Seconds(3f);
        Assert.Equal(1, Lottery.ListRequests);
        Assert.Equal([(false, true)], Lottery.Reloads);
    }
}
