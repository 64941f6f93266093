/*
 * Hands the host's help answer to the matching optional action by way of the main-thread queue.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

public sealed class HelpCompleteCallBack : SuccessFailCallBack, IHelpCompleteCallBack
{
    public HelpCompleteCallBack(Action? success, Action? fail) : base(success, fail) { }

    public void HelpSuccess() => PostSuccess();

    public void HelpFail() => PostFail();
}
