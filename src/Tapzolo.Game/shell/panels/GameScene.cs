using Tapzolo.Engine;

namespace Tapzolo.Game.Shell;

/// <summary>The game scene's entry: the game screen exists as soon as the scene does.</summary>
public sealed class GameScene : Component
{
    protected override void OnCreate() => UIMgr.CreateInstance();
}
