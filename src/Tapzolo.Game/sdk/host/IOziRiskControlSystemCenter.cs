namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// The host's risk-control centre: login, device check, authentication, anti-addiction, account dialogs,
/// WeChat payout, analytics and the level-pass report. Every call is made on the main thread; every callback
/// may arrive on any host thread, later.
/// </summary>
public interface IOziRiskControlSystemCenter
{
    /// <param name="adparam">JSON text of the placement list the host prepares.</param>
    void init3rdSdk(IHostActivity? context, string product_id, bool is_tkio, string adparam, IInitCallBack callback);

    void init3rdSdk(IHostActivity? context, string product_id, bool is_tkio, IHostJsonObject? adparam, IInitCallBack callback);

    void init(IHostActivity? context, string uid, IOziRiskControlSystemCompleteCallBack callback);

    void touristLogin(IHostActivity? context, string product_id, string version, string queryID, ITouristLoginCallBack callback);

    void vchatLogin(IHostActivity? context, string WxAppId, string product_id, string version, string queryID, IWXCallBack callback);

    void equipmentJudgment(IHostActivity? context, string queryID, bool isDebug, IEquipmentControlCallBack callback);

    /// <param name="jsonData">JSON text of the authentication request.</param>
    void authentication(IHostActivity? context, bool isDebug, bool isLandscape, string jsonData, IAuthenticationCompleteCallBack callback);

    void authentication(IHostActivity? context, bool isDebug, bool isLandscape, IHostJsonObject jsonData, IAuthenticationCompleteCallBack callback);

    void antiAddiction(IHostActivity? context, bool isDebug, bool isLandscape, IAntiAddictionCompleteCallBack callback);

    void aboutUs(IHostActivity? context, bool isDebug, bool isLandscape, string product_id, IAboutUsCompleteCallBack callback);

    void help(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IHelpCompleteCallBack callback);

    void bindPhone(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IBindPhoneCompleteCallBack callback);

    void cancleAccount(IHostActivity? context, bool isDebug, bool isLandscape, string uid, string access_token, ICancleAccountCompleteCallBack callback);

    void vchatWithdrawal(IHostActivity? context, IHostJsonObject data, IVchatWithdrawalCallBack callback);

    /// <param name="data">JSON text of the payout request.</param>
    void vchatWithdrawal(IHostActivity? context, string data, IVchatWithdrawalCallBack callback);

    void getUserAgreementUrl(IHostActivity? context, string product_id, INotificationCallBack callback);

    void SSTrack(string name, IHostJsonObject? properties);

    void SSTrack(string name, string properties);

    /// <summary>One passed level.</summary>
    void pass(IHostActivity? context);

    /// <summary>The distribution channel, answered at once.</summary>
    string getChannel();

    void addGold(IHostActivity? context, long amount, string source);

    void HstUserDialog(IHostActivity? context, string product_id);
}
