using Tapzolo.Engine.Logging;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>Starts the host SDK with the check placements; on success the facade holds the query id and channel, as after the game's start.</summary>
public sealed class Init3rdTask : DiagnosticTask
{
    private readonly AdParamList _placements;

    public Init3rdTask(OziRToggleEx line, AdParamList placements) : base(line) => _placements = placements;

    protected override void Start()
    {
        Log.Info(" Init3rdTask ");
        SdkMain.Instance.InitSdk(ok =>
        {
            if (ok)
            {
                Log.Info(" Init3rdTask OK :" + SdkMain.Instance.queryID);
                Pass();
            }
            else
            {
                Log.Error(" Init3rdTask fail ");
                Fail();
            }
        }, _placements);
    }
}
