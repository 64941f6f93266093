using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The newcomer reels: each stops with its digit at the centre at any frame rate, digits count up through 9 to 0, and together they spell the amount paid.</summary>
public sealed class GuideLotteryTests : NewcomerTestBase
{
    /// <summary>The digits showing in slots 0 (top) to 3, read from where each digit object stands.</summary>
    private static string[] Slots(GuideLottery reel) =>
        Enumerable.Range(0, 4).Select(slot => reel.ArardImgArr.FirstOrDefault(d =>
            System.Numerics.Vector3.Distance(d.transform.localPosition, reel.AniPosV3[slot]) < 0.01f)?.text ?? "none").ToArray();

    private static string D(int digit) => ((digit + 10) % 10).ToString(CultureInfo.InvariantCulture);

    [Theory]
    // every digit on some reel, at a slow, the common and a fast frame rate, and on a device that stalls
    [InlineData(0.3f, "0.30", 60)]
    [InlineData(1.23f, "1.23", 24)]
    [InlineData(4.56f, "4.56", 60)]
    [InlineData(7.89f, "7.89", 144)]
    [InlineData(9.08f, "9.08", 24)]
    [InlineData(0.3f, "0.30", 144)]
    [InlineData(7.89f, "7.89", 4)]
    [InlineData(12.5f, "12.50", 60)]
    public void Each_reel_stops_right_after_the_wrap_that_writes_two_above_its_digit_with_its_digit_exactly_at_the_centre(float amount, string spelled, int fps)
    {
        Withdraw.nDrawMoneny = amount;
        var frames = new HeadlessHost(1f / fps);
        Panels.LoadPanel(LoadPanelType.GuideWithdrawPanel, false);
        var panel = Panel<GuideWithdrawPanel>();
        panel.PlayAni();
        var reels = panel.Lotteries;
        Assert.Equal(spelled.Where(char.IsDigit).Select(c => c - '0'), reels.Select(r => r.nMoneny));

        var written = reels.Select(r => new List<int> { r.nCount }).ToList();
        var seconds = 0f;
        while (seconds < GuideWithdrawPanel.TipsPanelDelay - 0.5f && reels.Any(r => !r.isStopUpdatePos))
        {
            frames.Frame();
            seconds += frames.Step;
            for (var i = 0; i < reels.Count; i++)
            {
                if (written[i][^1] != reels[i].nCount) written[i].Add(reels[i].nCount);
                // top to bottom the reel reads one digit lower each slot, in every frame
                var column = reels[i].ArardImgArr.OrderByDescending(d => d.transform.localPosition.Y).Select(d => int.Parse(d.text, CultureInfo.InvariantCulture)).ToList();
                Assert.All(column.Zip(column.Skip(1)), p => Assert.Equal((p.First + 9) % 10, p.Second));
            }
        }

        // all stopped with time to read them before the payout panel comes
        Assert.All(reels, r => Assert.True(r.isStopUpdatePos, $"reel {r.nMoneny} still rolls after {seconds:0.0} s"));
        for (var i = 0; i < reels.Count; i++)
        {
            var n = reels[i].nMoneny;
            // no digit skipped: each one written is one above the last, 9 followed by 0 (seen frame by frame while
            // a frame moves the reel less than a slot; the stalling device writes several digits a frame)
            if (fps >= 24) Assert.All(written[i].Zip(written[i].Skip(1)), p => Assert.Equal((p.First + 1) % 10, p.Second));
            Assert.Equal((n + 2) % 10, written[i][^1]);
            Assert.Equal([D(n + 2), D(n + 1), D(n), D(n - 1)], Slots(reels[i]));
            Assert.Equal(n, reels[i].CentreDigit);
        }
        if (fps >= 24) Assert.Contains(written.SelectMany(w => w.Zip(w.Skip(1))), p => p == (9, 0));

        // stopped reels stay where they stopped
        frames.Seconds(0.4f);
        Assert.Equal(spelled.Where(char.IsDigit).Select(c => c - '0'), reels.Select(r => r.CentreDigit ?? -1));
        var text = string.Concat(panel.transform.FindDeep("Reels")!.gameObject.GetComponentsInChildren<Label>(includeInactive: true)
            .Where(l => l.gameObject.name is "Txt_Point" or "Txt_Yuan").Select(l => l.text));
        Assert.Equal(".元", text);
    }

    [Fact]
    public void A_reel_stops_only_once_its_slow_phase_has_run()
    {
        Panels.LoadPanel(LoadPanelType.GuideWithdrawPanel, false);
        var panel = Panel<GuideWithdrawPanel>();
        panel.PlayAni();
        var last = panel.Lotteries[^1];

        Frames.Seconds(2 * GuideLottery.PhaseSeconds + last.StopTime - 0.05f);
        Assert.False(last.isAutoStop);
        Assert.False(last.isStopUpdatePos);
        Assert.Equal(GuideLottery.SlowSpeed, last.AniMoveSpeed);
        Frames.Seconds(0.1f);
        Assert.True(last.isAutoStop);
    }
}
