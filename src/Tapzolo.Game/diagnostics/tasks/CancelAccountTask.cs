using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>Account cancellation; the host asks the player to confirm first.</summary>
public sealed class CancelAccountTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start() => OziRNative.Instance.cancleAccount(new CancleAccountCompleteCallBack(Pass, Fail));
}
