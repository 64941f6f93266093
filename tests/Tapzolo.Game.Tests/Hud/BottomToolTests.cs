/*
 * Checks the HUD's bottom bar: its figures, the switches that hide its three entries, the daily
 * red packet button and the turning light. Values are pushed in through the update methods and
 * read back from labels, slider and active flags, without waiting for a frame. Only the light
 * depends on frames passing.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Effects;

namespace Tapzolo.Game.Tests.Hud;

public sealed class BottomToolTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    private BottomTool Bar => _f.Parts.Bottom;

    [Fact]
    public void The_bar_shows_the_player_states_figures()
    {
        Tapzolo.Game.Backend.IBottomBar bar = Bar;
        bar.UpdateLevelStage(20);
        bar.UpdateBoxStage(true);
        // The count fills both the label and the slider: 7 left gives "7/10" and a slider value of
        // 7, not a fraction.
        bar.UpdateDayInfo(7, 0.35);
        Assert.Equal(["最高20元", "可领取", "7/10", "0.35<size= 14>元</size>"],
            new[] { Bar.Txt_LevelTips, Bar.Txt_BoxStage, Bar.Txt_DayCount, Bar.Txt_DayRewad }.Select(l => l!.text));
        Assert.Equal(7f, Bar.Slider!.value);
        Assert.True(Bar.obj_BoxStage!.activeSelf);
        Assert.False(Bar.obj_RestTip!.activeSelf);
        // Zero left is the case that brings up the rest tip, which stayed hidden at 7.
        bar.UpdateDayInfo(0, 0);
        Assert.True(Bar.obj_RestTip.activeSelf);
    }

    [Theory]
    [InlineData(BottomBarEntry.LevelRewad)]
    [InlineData(BottomBarEntry.DayBox)]
    [InlineData(BottomBarEntry.DayRed)]
    public void The_remote_switches_hide_and_show_each_entry(BottomBarEntry entry)
    {
        // Looks the entry up again at each call; the default arm stands for DayRed, the one
        // remaining value under test.
        GameObject Holder() => entry switch
        {
            BottomBarEntry.LevelRewad => Bar.LevelRewadEntry!,
            BottomBarEntry.DayBox => Bar.DayBoxEntry!,
            _ => Bar.DayRedEntry!,
        };
        Bar.SetEntryVisible(entry, false);
        Assert.False(Holder().activeSelf);
        // Two of the three must stay active, which catches a switch that hides a neighbour as
        // well.
        Assert.Equal(2, new[] { Bar.LevelRewadEntry, Bar.DayBoxEntry, Bar.DayRedEntry }.Count(e => e!.activeSelf));
        Bar.SetEntryVisible(entry, true);
        Assert.True(Holder().activeSelf);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 1, false)]
    public void The_daily_red_packet_plays_a_video_only_while_some_are_left(int left, int videos, bool tip)
    {
        var started = 0;
        // Replaces the video start with a counter, so a tap is judged without any ad. With 0 left
        // the tap must raise the tip instead, and with 3 left it must start one video and raise
        // none.
        Bar.StartVideo = _ => started++;
        Bar.UpdateDayInfo(left, 0.3);
        _f.Host.Tap(Bar.btn_DayRewad!.gameObject);
        Assert.Equal(videos, started);
        Assert.Equal(tip, FlyText.bIsFly);
        if (tip) Assert.Contains(World.Current.FindObjectsOfType<Label>(), l => l.text == BottomTool.NoneLeftTip);
    }

    [Fact]
    public void The_light_rays_turn_a_fifth_of_a_degree_each_frame()
    {
        var before = Bar.LightBg!.transform.localEulerAngles.Z;
        _f.Host.Frames(10);
        // Ten frames at 0.2 degrees make 2 degrees; the turn is counted in frames.
        Assert.Equal(before + 2f, Bar.LightBg.transform.localEulerAngles.Z, 3);
    }
}
