/*
 * Turns the host's about-us answer into one of two optional actions, queued for the main thread.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

public sealed class AboutUsCompleteCallBack : SuccessFailCallBack, IAboutUsCompleteCallBack
{
    public AboutUsCompleteCallBack(Action? success, Action? fail) : base(success, fail) { }

    public void AboutUsSuccess() => PostSuccess();

    public void AboutUsFail() => PostFail();
}
