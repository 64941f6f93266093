/*
 * Turns the game's account calls into a dialog, a server request or both, and reports the result
 * through the callback passed in. Each entry point hands its work to Answer, which runs it in the
 * background and gives the failure callback if the work throws or gives nothing. The order
 * matters: the server is asked only after the player has entered a number or confirmed, and local
 * login state is dropped only after the server has agreed. Both payout overloads end in
 * WithdrawAsync.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

// The account dialogs, account cancellation, the agreement links and WeChat payouts.
public sealed partial class DesktopRiskCentre
{
    public void aboutUs(IHostActivity? context, bool isDebug, bool isLandscape, string product_id, IAboutUsCompleteCallBack callback) =>
        Answer("aboutUs", callback.AboutUsFail, async answer =>
        {
            if (await _dialogs.ShowAboutAsync(product_id).ConfigureAwait(false)) answer.Give(callback.AboutUsSuccess);
            else answer.Give(callback.AboutUsFail);
        });

    public void help(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IHelpCompleteCallBack callback) =>
        Answer("help", callback.HelpFail, async answer =>
        {
            if (await _dialogs.ShowHelpAsync(uid).ConfigureAwait(false)) answer.Give(callback.HelpSuccess);
            else answer.Give(callback.HelpFail);
        });

    public void bindPhone(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IBindPhoneCompleteCallBack callback) =>
        Answer("bindPhone", callback.BindPhoneFail, async answer =>
        {
            var phone = await _dialogs.AskPhoneNumberAsync().ConfigureAwait(false);
            // A null phone sends no request; the null reply then misses the Ok pattern and ends in
            // BindPhoneFail, just as a refused request does.
            var reply = phone == null ? null : await _server.PostAsync("/host/bind_phone", new JsonObject { ["phone"] = phone }).ConfigureAwait(false);
            if (reply is { Ok: true }) answer.Give(callback.BindPhoneSuccess);
            else answer.Give(callback.BindPhoneFail);
        });

    public void cancleAccount(IHostActivity? context, bool isDebug, bool isLandscape, string uid, string access_token, ICancleAccountCompleteCallBack callback) =>
        Answer("cancleAccount", callback.CancleAccountFail, async answer =>
        {
            if (!await _dialogs.ConfirmCancelAccountAsync().ConfigureAwait(false))
            {
                answer.Give(callback.CancleAccountFail);
                return;
            }
            // The host cancels the account its own login holds; the uid and token the call carries are not taken in.
            var reply = await _server.PostAsync("/host/cancel_account", null).ConfigureAwait(false);
            // On refusal the credentials, login state and watch stay untouched, so the player
            // remains logged in.
            if (!reply.Ok)
            {
                Log.Error($"account not cancelled: {reply.Code} {reply.Message}");
                answer.Give(callback.CancleAccountFail);
                return;
            }
            // Stopping the watch drops a pending forced logout, clearing the credentials makes
            // later requests go out without a token, and resetting the login state keeps an adult
            // flag from outliving its account. All of it is done before the game hears of success
            // and can start another login.
            _watch.Stop();
            _server.ClearCredentials();
            _login.Set(false, false);
            answer.Give(callback.CancleAccountSuccess);
        });

    public void getUserAgreementUrl(IHostActivity? context, string product_id, INotificationCallBack callback) =>
        Answer("getUserAgreementUrl", () => callback.onFail(null), async answer =>
        {
            var reply = await _server.GetAsync("/host/agreement_urls").ConfigureAwait(false);
            // A successful reply may still lack its data field, which leaves an element of kind
            // Undefined, so the kind is checked before parsing.
            if (!reply.Ok || reply.Data.ValueKind != JsonValueKind.Object)
            {
                if (reply.Ok) Log.Error("agreement links unreadable: " + reply.DataText);
                answer.Give(() => callback.onFail(null));
                return;
            }
            var links = HostJsonObject.Parse(reply.DataText);
            // Only the two links are copied; other fields the server sends do not reach the game.
            answer.Give(() => callback.onSuccess(new HostJsonObject(("user_agreement_url", links.get("user_agreement_url")), ("privacy_policy_url", links.get("privacy_policy_url")))));
        });

    public void vchatWithdrawal(IHostActivity? context, IHostJsonObject data, IVchatWithdrawalCallBack callback) =>
        Answer("vchatWithdrawal", callback.onFail, answer => WithdrawAsync(answer, data, callback));

    public void vchatWithdrawal(IHostActivity? context, string data, IVchatWithdrawalCallBack callback) =>
        Answer("vchatWithdrawal", callback.onFail, answer =>
        {
            IHostJsonObject request;
            try
            {
                // Text that does not parse is answered as a failure here, before any request is
                // made.
                request = HostJsonObject.Parse(data);
            }
            catch (Tapzolo.Engine.Json.JsonParseException e)
            {
                Log.Error("payout request unreadable:", e);
                answer.Give(callback.onFail);
                return Task.CompletedTask;
            }
            return WithdrawAsync(answer, request, callback);
        });

    /// <summary>
    /// One payout through the server. A lost answer is asked again once with the same request id, which the
    /// server recognises, so a retry can never pay twice.
    /// </summary>
    private async Task WithdrawAsync(OneAnswer answer, IHostJsonObject data, IVchatWithdrawalCallBack callback)
    {
        // A missing withdraw_id is parsed as an empty string, so missing, non-numeric and
        // out-of-range values all stop here: "12" gives 12, while "12.5" and "3000000000" are
        // refused.
        if (!int.TryParse(data.has("withdraw_id") ? data.getString("withdraw_id") : "", NumberStyles.Integer, CultureInfo.InvariantCulture, out var withdrawId))
        {
            Log.Error("payout request without a withdraw_id: " + data.toJson());
            answer.Give(callback.onFail);
            return;
        }
        // Absent keys are sent as empty strings, so the body has the same fields for every payout.
        string Text(string key) => data.has(key) ? data.getString(key) : "";
        var body = new JsonObject
        {
            ["uid"] = Text("uid"),
            ["product_id"] = Text("product_id"),
            ["channel"] = Text("channel"),
            ["versions"] = Text("versions"),
            ["withdraw_id"] = withdrawId,
            ["withdraw_type"] = Text("withdraw_type"),
            ["desc"] = Text("desc"),
            ["request_id"] = Guid.NewGuid().ToString("N"),
        };
        var reply = await _server.PostAsync("/host/withdraw", body).ConfigureAwait(false);
        // Only an unreachable server is asked again; a refusal is final. Both attempts must send
        // this same body, because building it anew would make a new request_id. A second lost
        // answer falls through to onFail.
        if (reply.Unreachable) reply = await _server.PostAsync("/host/withdraw", body).ConfigureAwait(false);
        if (reply.Ok)
        {
            answer.Give(() => callback.onSuccess(new HostJsonObject(("data", reply.DataText))));
            return;
        }
        Log.Error($"payout refused: {reply.Code} {reply.Message}");
        answer.Give(callback.onFail);
    }
}
