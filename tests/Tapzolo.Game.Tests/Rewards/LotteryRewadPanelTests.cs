using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Art;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The chip draw's prize panel inside the collection panel: currency and chip prizes, the turning light, the tutorial's close.</summary>
public sealed class LotteryRewadPanelTests : LotteryTestBase
{
    private readonly LotteryRewadPanel _panel;

    public LotteryRewadPanelTests() => _panel = LotteryRewadPanel.Create(Ui.Canvas("Gather", 60).transform);

    private void Show(int kind, double reward, string name = "", int count = 0, int of = 0)
    {
        _panel.Init(kind, reward, GameArt.Sprite(ArtNames.CollectionIcon(kind)), name, count, of);
        _panel.gameObject.SetActive(true);
        Frames.Frame();
    }

    [Theory]
    [InlineData(0, 0.05, "恭喜获得0.05红包券")]
    [InlineData(1, 300d, "恭喜获得300元宝")]
    public void A_currency_prize_shows_its_amount_and_kind_in_the_currency_block(int kind, double reward, string tips)
    {
        Show(kind, reward);
        Assert.True(_panel.obj_LotteryRed!.activeSelf);
        Assert.False(_panel.obj_LotteryRewad!.activeSelf);
        Assert.Equal(tips, _panel.Txt_Tips!.text);
        Assert.Equal(0.6f, _panel.obj_Light!.transform.localScale.X);
    }

    [Fact]
    public void A_chip_prize_shows_the_chip_the_sets_progress_and_the_hint()
    {
        Show(3, 2, "桃子", 3, 8);
        Assert.True(_panel.obj_LotteryRewad!.activeSelf);
        Assert.False(_panel.obj_LotteryRed!.activeSelf);
        Assert.Equal("桃子碎片*2", _panel.Txt_Rewad!.text);
        Assert.Equal("凑齐碎片,可免费兑换桃子", _panel.Txt_RewadTips!.text);
        Assert.Equal("3/8", _panel.Txt_Count!.text);
        Assert.Equal(3f / 8f, _panel.slider!.value, 4);
        Assert.Equal(0.8f, _panel.obj_Light!.transform.localScale.X);
        Assert.Same(_panel.image_RewadIcon!.sprite, _panel.img_Rewad!.sprite);
    }

    [Fact]
    public void The_light_turns_a_tenth_of_a_degree_each_frame_and_the_close_only_hides_the_panel()
    {
        Show(1, 300);
        var before = _panel.LightBg!.transform.localEulerAngles.Z;
        Frames.Frames(30);
        Assert.Equal(before + 3f, _panel.LightBg.transform.localEulerAngles.Z, 3);
        Frames.Tap(_panel.btn_Exit!.gameObject);
        Assert.False(_panel.gameObject.activeSelf);
        Assert.False(_panel.IsDestroyed);
    }

    [Fact]
    public void In_the_collection_tutorial_the_guide_points_at_the_close_and_its_tap_ends_the_step()
    {
        GuidePanel.Stage = GuideStage.Step4;
        Show(1, 300);
        Assert.True(Guide.obj_event!.activeInHierarchy, "the guide makes the close button the tap area");
        Assert.Equal(TipStage.go, Guide.stage);
        Frames.Tap(Guide.obj_event);
        Assert.False(_panel.gameObject.activeSelf);
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
    }
}
