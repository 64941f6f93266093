using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>A tourist login; a refusal shows the cause's name.</summary>
public sealed class TouristLoginTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start()
    {
        Log.Info(" Init touristLogin ");
        OziRNative.Instance.touristLogin(new TouristLoginCallBack(_ => Pass(), status => Finish(status.ToString())));
    }
}
