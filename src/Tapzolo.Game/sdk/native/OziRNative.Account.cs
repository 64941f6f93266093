namespace Tapzolo.Game.Sdk;

// The account dialogs: about, help, phone binding, cancellation, agreement links.
public sealed partial class OziRNative
{
    public void aboutUs(AboutUsCompleteCallBack callback) =>
        Protect("aboutUs", () => Center.aboutUs(Context, Main.isDebug, Main.isLandscape, ProductId, callback), callback.AboutUsFail);

    public void help(HelpCompleteCallBack callback) =>
        Protect("help", () => Center.help(Context, Main.isDebug, Main.isLandscape, Uid, callback), callback.HelpFail);

    public void bindPhone(BindPhoneCompleteCallBack callback)
    {
        if (!InitialisedOrLog()) return;
        Protect("bindPhone", () => Center.bindPhone(Context, Main.isDebug, Main.isLandscape, Uid, callback), () => callback.fail?.Invoke());
    }

    /// <remarks>
    /// Once the host has taken the request, WeChat counts as unbound at once, before the host confirms: a
    /// payout must not be offered to an account on its way out.
    /// </remarks>
    public void cancleAccount(CancleAccountCompleteCallBack callback)
    {
        var taken = false;
        Protect("cancleAccount", () =>
        {
            var user = SdkLocalCacal.Instance.GetSdkData();
            Center.cancleAccount(Context, Main.isDebug, Main.isLandscape, user.id, user.access_token, callback);
            taken = true;
        }, callback.CancleAccountFail);
        if (!taken) return;
        var cache = SdkLocalCacal.Instance;
        var cached = cache.GetSdkData();
        cached.wxLogined = false;
        cache.SetSdkData(cached);
    }

    public void getUserAgreementUrl(NotificationCallBack callback) =>
        Protect("getUserAgreementUrl", () => Center.getUserAgreementUrl(Context, ProductId, callback), () => callback.onFail(null));

    public void HstUserDialog() => Protect("HstUserDialog", () => Center.HstUserDialog(Context, ProductId), null);
}
