using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Routines;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>Holds a routine while the given clip plays, looked at every frame; the engine's clip wait does the looking.</summary>
public sealed class WaitForEndOfAnim : CustomWait
{
    private readonly WaitForClip _wait;

    public WaitForEndOfAnim(ClipState? animState) => _wait = new WaitForClip(animState);

    public override bool KeepWaiting => _wait.KeepWaiting;
}
