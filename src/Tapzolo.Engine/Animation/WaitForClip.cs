using Tapzolo.Engine.Routines;

namespace Tapzolo.Engine.Animation;

/// <summary>A routine wait that holds while the clip state plays; a missing state does not wait.</summary>
public sealed class WaitForClip : CustomWait
{
    private readonly ClipState? _state;

    public WaitForClip(ClipState? state) => _state = state;

    public override bool KeepWaiting => _state is { isPlaying: true };
}
