/*
 * Asks the host for its help page, with Pass and Fail as the two outcomes.
 */
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>The host's help page.</summary>
public sealed class HelpTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start() => OziRNative.Instance.help(new HelpCompleteCallBack(Pass, Fail));
}
