/*
 * Asks the host to initialise risk control, then logs the outcome and passes or fails the line.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>Risk control's own initialisation for the logged-in player.</summary>
public sealed class InitSdkTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start()
    {
        Log.Info(" Init init ");
        // Start gives no verdict itself: the result depends on which of these two callbacks the
        // host runs.
        OziRNative.Instance.init(new OziRiskControlSystemCompleteCallBack(
            () =>
            {
                Log.Info(" Init ok ");
                Pass();
            },
            () =>
            {
                Log.Error(" Init fail ");
                Fail();
            }));
    }
}
