/*
 * Replays the level banner and the praise ribbon three times each, because a fade that leaves its
 * alpha at zero would only show from the second run on. Each round starts the animation, reads the
 * alphas while it should be fully visible, then waits for it to run out.
 */
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Tests.Hud;

/// <summary>The level banner and the praise ribbon fade out at their end and must show in full every time after.</summary>
public sealed class HudBannerTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The background and its words have separate colours, so either could stay faded while the
    /// other recovers; the words are looked up as a child by name.
    /// </summary>
    private static (float banner, float words) Alphas(Engine.GameObject banner, string words) =>
        (banner.GetComponent<Image>()!.color.a, banner.transform.Find(words)!.gameObject.GetComponent<Label>()!.color.a);

    [Fact]
    public void Every_level_banner_shows_not_just_the_first()
    {
        var banner = _f.Hud.obj_TxtPass!;
        for (var level = 1; level <= 3; level++)
        {
            _f.Data.Stage_num = level;
            _f.Hud.StartGame();
            _f.Host.Seconds(0.3f);
            Assert.True(banner.activeInHierarchy);
            var (back, words) = Alphas(banner, "Txt_Count");
            Assert.True(back > 0.9f && words > 0.9f, $"level {level}: banner at {back}, its words at {words}");
            // By 1.3 seconds after the start the banner must have switched itself off, so the next
            // round begins from its end state.
            _f.Host.Seconds(1f);
            Assert.False(banner.activeSelf);
        }
    }

    [Fact]
    public void Every_praise_ribbon_shows_not_just_the_first()
    {
        var ribbon = _f.Hud.Tips!;
        for (var clear = 1; clear <= 3; clear++)
        {
            _f.Hud.PlayAni(9, false);
            _f.Host.Seconds(0.5f);
            var (back, words) = Alphas(ribbon, "Txt_Praise");
            Assert.True(back > 0.9f && words > 0.9f, $"clear {clear}: ribbon at {back}, its words at {words}");
            _f.Host.Seconds(1.5f);
        }
    }
}
