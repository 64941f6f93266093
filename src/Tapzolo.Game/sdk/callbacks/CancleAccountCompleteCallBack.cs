/*
 * Logs the host's account-cancellation answer before queueing its action, so the log line appears
 * even when no dispatcher is there to take the action.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

public sealed class CancleAccountCompleteCallBack : SuccessFailCallBack, ICancleAccountCompleteCallBack
{
    public CancleAccountCompleteCallBack(Action? success, Action? fail) : base(success, fail) { }

    public void CancleAccountSuccess()
    {
        Log.Info(" CancleAccountSuccess!  ");
        PostSuccess();
    }

    public void CancleAccountFail()
    {
        Log.Info(" CancleAccountFail!  ");
        PostFail();
    }
}
