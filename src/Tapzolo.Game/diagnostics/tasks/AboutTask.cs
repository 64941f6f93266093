/*
 * Asks the host for its about page and hands it Pass and Fail as the two outcomes.
 */
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>The host's about page.</summary>
public sealed class AboutTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start() => OziRNative.Instance.aboutUs(new AboutUsCompleteCallBack(Pass, Fail));
}
