/*
 * Checks the running player messages of the HUD: the lines that cross the top bar, the fading
 * line, the red packet line and the picker that chooses a configuration row. The tests build their
 * data with HudFixture.Barrage, hand it to Init or to BulletPick, and where timing matters let the
 * headless host run the clock forward before they read positions and texts. Rows are told apart by
 * their type: the top bar reads type 1 here, the red packet line type 2, and the fading line is
 * fed type 3.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Effects;

namespace Tapzolo.Game.Tests.Hud;

public sealed class BarrageTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    private TopTool Top => _f.Parts.Top;

    private static Vector2 At(GameObject line) => line.rectTransform!.anchoredPosition;

    [Fact]
    public void Top_bar_lines_take_the_three_lanes_in_turn_and_the_fourth_reuses_the_first()
    {
        ((Tapzolo.Game.Backend.IBulletLine)Top).Init(HudFixture.Barrage((1, 50, 2), (3, 8, 5)));
        var first = Top.bullet[0]!;
        Assert.Equal(new Vector2(687, 279), At(first));
        Assert.Equal("王***明", first.GetComponent<Bullet>()!.Txt_Icon!.text);
        Assert.Equal("50元", first.GetComponent<Bullet>()!.Txt_Moneny!.text);

        var x0 = first.transform.position.X;
        _f.Host.Seconds(1f);
        Assert.Equal(WorldUnits.ToCanvas(1f), x0 - first.transform.position.X, 0); // one unit a second, leftwards

        // The row's interval is 2 seconds, so lines start at about 0, 2, 4 and 6 seconds. The
        // checks fall at 2.1, 4.1 and 6.1, just after each start, and the last finds the first
        // object back in its lane.
        _f.Host.Seconds(1.1f);
        Assert.Equal(232, At(Top.bullet[1]!).Y);
        _f.Host.Seconds(2f);
        Assert.Equal(184, At(Top.bullet[2]!).Y);
        _f.Host.Seconds(2f);
        Assert.Same(first, Top.bullet[0]);
        Assert.Equal(279, At(first).Y);
        Assert.InRange(At(first).X, 600, 687); // placed back at the lanes' start, already moving
    }

    [Fact]
    public void The_toggle_parks_and_hides_the_lines_stops_new_ones_and_starts_again_when_off()
    {
        Top.Init(HudFixture.Barrage((1, 50, 2), (3, 8, 5)));
        _f.Parts.FadingLine.Init(HudFixture.Barrage((3, 8, 5)));
        _f.Host.Seconds(0.5f);

        Top.Toggle_Bullet!.isOn = true;
        var first = Top.bullet[0]!;
        // The parked height of 200 belongs to none of the lanes (279, 232, 184), so it shows that
        // the line was moved and not merely frozen.
        Assert.Equal((new Vector2(687, 200), false), (At(first), first.activeSelf));
        Assert.False(Top.bIsPlay);
        Assert.All(_f.Parts.FadingLine.texts, t => Assert.False(t.gameObject.activeSelf));
        // Six seconds span three intervals of 2, enough for the second and third lanes to fill if
        // the timer still ran.
        _f.Host.Seconds(6f);
        Assert.Null(Top.bullet[1]);

        Top.Toggle_Bullet.isOn = false;
        Assert.True(Top.bIsPlay);
        // No frame runs after the toggle, so the restart itself must place a line, and it goes on
        // with the second lane.
        Assert.True(Top.bullet[1]!.activeSelf);
        Assert.Contains(_f.Parts.FadingLine.texts, t => t.gameObject.activeSelf);
    }

    [Fact]
    public void The_fading_line_asks_for_its_data_three_minutes_after_the_hud_appears()
    {
        var asked = 0;
        _f.Parts.FadingLine.RequestData = () => asked++;
        _f.Host.Seconds(179f);
        Assert.Equal(0, asked);
        _f.Host.Seconds(1.5f);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void The_red_packet_line_reads_as_a_withdrawal_with_the_amount_in_colour()
    {
        var canvas = Ui.Canvas("Panel", 10);
        var asked = 0;
        var line = BarrageView.RedPacketLine(canvas.transform, new Vector2(500, 40), Vector2.Zero);
        // The callback is attached after the line is built, so only the switch off and on below
        // can raise the count.
        line.RequestData = () => asked++;
        line.gameObject.SetActive(false);
        line.gameObject.SetActive(true);
        Assert.Equal(1, asked);
        line.Init(HudFixture.Barrage((1, 50, 2), (2, 30, 3)));
        Assert.Equal("王***明玩游戏成功提现<color=\"#BFB243\">30元</color>", line.Txt_Moneny!.text);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_variant_without_its_kind_of_configuration_shows_nothing(int type, bool found)
    {
        var root = HudFixture.Barrage((type, 10, 1));
        Assert.Equal(found, BulletPick.Choose(root, BulletPick.RedPacketType, new Random(1)) != null);
        // With the users gone even a row of the right type gives null, because a message needs
        // both a row and a user.
        root.data!.user_configs!.Clear();
        Assert.Null(BulletPick.Choose(root, type, new Random(1)));
    }
}
