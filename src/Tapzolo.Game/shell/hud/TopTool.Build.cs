using Tapzolo.Engine;

namespace Tapzolo.Game.Shell;

/// <summary>How the top of the HUD comes about: the top tool builds the bar, the barrage strip and the fading line under the HUD's canvas.</summary>
public sealed partial class TopTool
{
    /// <summary>The top bar's labels and buttons, which the HUD shows its numbers in.</summary>
    public TopBarView.Parts? Bar { get; private set; }

    /// <summary>The top tool on the HUD's canvas object; it builds its bar and barrage when it is created.</summary>
    public static TopTool Create(GameObject hudCanvas) => hudCanvas.AddComponent<TopTool>();

    private void Load()
    {
        var root = transform;
        var top = TopBarView.Build(root);
        Bar = top;
        btn_Red = top.RedButton;
        obj_Tips = top.Bubble;
        Toggle_Bullet = top.BulletToggle;
        Content = BarrageView.Strip(root);
        bulletobj = BarrageView.Line;
        topBullet = BarrageView.FadingLine(root, this);
    }
}
