using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// Receives risk control's initialisation. Success marks <see cref="SdkMain.isInitOk"/> at once, on the host's
/// thread, so a check made before the success action has run already sees it.
/// </summary>
public sealed class OziRiskControlSystemCompleteCallBack : SuccessFailCallBack, IOziRiskControlSystemCompleteCallBack
{
    public OziRiskControlSystemCompleteCallBack(Action? success, Action? fail) : base(success, fail) { }

    public void OziRiskControlSystemSuccess()
    {
        SdkMain.Registered?.MarkInitOk();
        PostSuccess();
    }

    public void OziRiskControlSystemFail() => PostFail();
}
