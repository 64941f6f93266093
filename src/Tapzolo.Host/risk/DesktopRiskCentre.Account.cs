using System.Globalization;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

// The account dialogs, account cancellation, the agreement links and WeChat payouts.
public sealed partial class DesktopRiskCentre
{
    public void aboutUs(IHostActivity? context, bool isDebug, bool isLandscape, string product_id, IAboutUsCompleteCallBack callback) =>
        Answer("aboutUs", async () =>
        {
            if (await _dialogs.ShowAboutAsync(product_id).ConfigureAwait(false)) callback.AboutUsSuccess();
            else callback.AboutUsFail();
        });

    public void help(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IHelpCompleteCallBack callback) =>
        Answer("help", async () =>
        {
            if (await _dialogs.ShowHelpAsync(uid).ConfigureAwait(false)) callback.HelpSuccess();
            else callback.HelpFail();
        });

    public void bindPhone(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IBindPhoneCompleteCallBack callback) =>
        Answer("bindPhone", async () =>
        {
            var phone = await _dialogs.AskPhoneNumberAsync().ConfigureAwait(false);
            var answer = phone == null ? null : await _server.PostAsync("/host/bind_phone", new { phone }).ConfigureAwait(false);
            if (answer is { Ok: true }) callback.BindPhoneSuccess();
            else callback.BindPhoneFail();
        });

    public void cancleAccount(IHostActivity? context, bool isDebug, bool isLandscape, string uid, string access_token, ICancleAccountCompleteCallBack callback) =>
        Answer("cancleAccount", async () =>
        {
            if (!await _dialogs.ConfirmCancelAccountAsync().ConfigureAwait(false))
            {
                callback.CancleAccountFail();
                return;
            }
            if (uid.Length > 0 && access_token.Length > 0) _server.SetCredentials(uid, access_token);
            var answer = await _server.PostAsync("/host/cancel_account", null).ConfigureAwait(false);
            if (!answer.Ok)
            {
                Log.Error($"account not cancelled: {answer.HttpStatus} {answer.Message}");
                callback.CancleAccountFail();
                return;
            }
            _watch.Stop();
            _server.ClearCredentials();
            _login.Set(false, false);
            callback.CancleAccountSuccess();
        });

    public void getUserAgreementUrl(IHostActivity? context, string product_id, INotificationCallBack callback) =>
        Answer("getUserAgreementUrl", async () =>
        {
            var answer = await _server.GetAsync("/host/agreement_urls").ConfigureAwait(false);
            if (!answer.Ok)
            {
                callback.onFail(null);
                return;
            }
            var links = HostJsonObject.Parse(answer.DataText);
            callback.onSuccess(new HostJsonObject(("user_agreement_url", links.get("user_agreement_url")), ("privacy_policy_url", links.get("privacy_policy_url"))));
        });

    public void vchatWithdrawal(IHostActivity? context, IHostJsonObject data, IVchatWithdrawalCallBack callback) =>
        Answer("vchatWithdrawal", () => WithdrawAsync(data, callback));

    public void vchatWithdrawal(IHostActivity? context, string data, IVchatWithdrawalCallBack callback) =>
        Answer("vchatWithdrawal", () =>
        {
            IHostJsonObject request;
            try
            {
                request = HostJsonObject.Parse(data);
            }
            catch (Tapzolo.Engine.Json.JsonParseException e)
            {
                Log.Error("payout request unreadable:", e);
                callback.onFail();
                return Task.CompletedTask;
            }
            return WithdrawAsync(request, callback);
        });

    /// <summary>
    /// One payout through the server. A lost answer is asked again once with the same request id, which the
    /// server recognises, so a retry can never pay twice.
    /// </summary>
    private async Task WithdrawAsync(IHostJsonObject data, IVchatWithdrawalCallBack callback)
    {
        if (!int.TryParse(data.has("withdraw_id") ? data.getString("withdraw_id") : "", NumberStyles.Integer, CultureInfo.InvariantCulture, out var withdrawId))
        {
            Log.Error("payout request without a withdraw_id: " + data.toJson());
            callback.onFail();
            return;
        }
        string Text(string key) => data.has(key) ? data.getString(key) : "";
        var body = new
        {
            uid = Text("uid"),
            product_id = Text("product_id"),
            channel = Text("channel"),
            versions = Text("versions"),
            withdraw_id = withdrawId,
            withdraw_type = Text("withdraw_type"),
            desc = Text("desc"),
            request_id = Guid.NewGuid().ToString("N"),
        };
        var answer = await _server.PostAsync("/host/withdraw", body).ConfigureAwait(false);
        if (answer.Unreachable) answer = await _server.PostAsync("/host/withdraw", body).ConfigureAwait(false);
        if (answer.Ok)
        {
            callback.onSuccess(new HostJsonObject(("data", answer.DataText)));
            return;
        }
        Log.Error($"payout refused: {answer.HttpStatus} {answer.Message}");
        callback.onFail();
    }
}
