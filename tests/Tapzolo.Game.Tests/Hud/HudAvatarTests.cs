/*
 * Checks that a player whose picture address is empty or not fetched still sees the painted
 * avatar. The address goes into the shared SDK data first, then UpdateAllImage reads it, and a few
 * frames pass before the image is inspected.
 */
using Tapzolo.Game.Art;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Tests.Hud;

public sealed class HudAvatarTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("")]                    // a tourist has no picture
    [InlineData("file:///etc/passwd")] // an address the game does not fetch
    public void Without_a_picture_of_its_own_the_player_sees_the_painted_avatar(string headimgurl)
    {
        SdkLocalCacal.Instance.SetSdkData(new SdkDataSet { id = "1001", headimgurl = headimgurl });
        _f.Hud.UpdateAllImage();
        _f.Host.Frames(5);

        var avatar = _f.Hud.WechatImage;
        Assert.NotNull(avatar);
        Assert.Same(avatar, _f.Hud.ImageDict[UITool.MainIconKey]);
        Assert.True(avatar.gameObject.activeInHierarchy);
        Assert.Same(GameArt.Sprite(ArtNames.Avatar), avatar.sprite);
        // The right sprite could still be invisible, so opacity and width are checked too.
        Assert.True(avatar.color.a > 0.9f && avatar.rectTransform!.rect.size.X > 0);
    }
}
