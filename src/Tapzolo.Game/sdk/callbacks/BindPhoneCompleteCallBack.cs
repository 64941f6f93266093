/*
 * Routes the host's phone-binding answer to the success or fail action, run later on the main
 * thread.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

public sealed class BindPhoneCompleteCallBack : SuccessFailCallBack, IBindPhoneCompleteCallBack
{
    public BindPhoneCompleteCallBack(Action? success, Action? fail) : base(success, fail) { }

    public void BindPhoneSuccess() => PostSuccess();

    public void BindPhoneFail() => PostFail();
}
