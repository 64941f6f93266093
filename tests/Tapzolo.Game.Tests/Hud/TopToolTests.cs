/*
 * Checks the top bar's cash-out button, which either shows a bubble with the levels left or opens
 * the lottery. The stage numbers in the fake data decide which, and they are read at the moment of
 * the tap.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Tests.Hud;

public sealed class TopToolTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_bubble_tells_the_levels_left_and_runs_one_at_a_time()
    {
        (_f.Data.Stage_num, _f.Data.NextStage, _f.Data.NextStage_num) = (4, 10, 10);
        var top = _f.Parts.Top;
        // The bubble is inactive before the first tap, so the search has to include inactive
        // objects.
        var label = top.obj_Tips!.GetComponentInChildren<Label>(true)!;

        _f.Host.Tap(top.btn_Red!.gameObject);
        Assert.True(top.obj_Tips.activeSelf);
        Assert.Equal("再过<color=\"#FFFF75\">7关</color>可提现", label.text);
        // Changes the answer from 10 - 4 + 1 = 7 to 20 - 4 + 1 = 17, so a second press that got
        // through would show in the text.
        _f.Data.NextStage = 20;
        _f.Host.Seconds(0.3f);
        _f.Host.Tap(top.btn_Red.gameObject);
        Assert.Equal("再过<color=\"#FFFF75\">7关</color>可提现", label.text); // the second press did nothing

        Assert.True(_f.Host.Until(() => !top.obj_Tips.activeSelf, 3f));
        // The bubble being hidden is not enough: the button takes a new press only once bIsClick
        // is true again.
        Assert.True(_f.Host.Until(() => top.bIsClick, 3f));
        _f.Host.Tap(top.btn_Red.gameObject);
        Assert.Equal("再过<color=\"#FFFF75\">17关</color>可提现", label.text);
    }

    [Fact]
    public void A_ready_chance_opens_the_lottery_instead_of_the_bubble()
    {
        (_f.Data.Stage_num, _f.Data.NextStage, _f.Data.NextStage_num) = (12, 14, 10);
        var opened = new List<int>();
        _f.Parts.Top.OpenLottery = opened.Add;
        _f.Host.Tap(_f.Parts.Top.btn_Red!.gameObject);
        // The lottery receives 10, the stage of the waiting chance, not the next one at 14.
        Assert.Equal([10], opened);
        Assert.False(_f.Parts.Top.obj_Tips!.activeSelf);
    }
}
