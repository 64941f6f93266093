using Tapzolo.Engine;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Scenes;

namespace Tapzolo.Game.Tests.Boot;

/// <summary>The loading screen's bar and its percentage label as the boot steps move them.</summary>
public sealed class LoadingBarTests : IDisposable
{
    private readonly LoadPanel _panel;
    private readonly List<int> _reported = [];

    public LoadingBarTests()
    {
        World.Reset();
        _panel = LoadPanel.Create().GetComponent<LoadPanel>()!;
        LoadPanel.PercentageShown += _reported.Add;
    }

    public void Dispose()
    {
        LoadPanel.PercentageShown -= _reported.Add;
        World.Reset();
    }

    [Fact]
    public void A_later_lower_milestone_never_moves_the_bar_or_its_label_back()
    {
        // an authenticated player's check asks for the configuration (70) before risk control's 50 is set
        foreach (var milestone in new[] { 10, 30, 70, 50, 90 }) _panel.SetLoadingPercentage(milestone);
        Assert.Equal([10, 30, 70, 90], _reported);
        Assert.Equal(90f, _panel.slider!.value);
        Assert.Equal("90%", _panel.text!.text);

        _panel.SetLoadingPercentage(50);
        Assert.Equal(90f, _panel.slider.value);
        Assert.Equal("90%", _panel.text.text);
        Assert.Equal([10, 30, 70, 90], _reported);
    }
}
