/*
 * Stands in for the host's risk-control service and keeps a history of what the game asked of it.
 * Each operation passes through Record first, which stores the call and may throw, and then hands
 * the callback to a replaceable delegate or answers with a fixed success. The default answers go
 * through OffThread.Run, which joins its thread, so the callback has already been invoked when the
 * operation returns. Tests set the delegates, User, QueryId or Channel before the call, because
 * answers are built while it runs.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

/// <summary>
/// The risk-control centre with a scripted answer per operation (by default every operation succeeds and the
/// user is an authenticated adult). Operations named in <see cref="Throwing"/> throw instead.
/// </summary>
public sealed class FakeRiskCentre : IOziRiskControlSystemCenter
{
    /// <summary>
    /// Guarded by a lock on itself, since calls may be recorded from different threads.
    /// </summary>
    private readonly List<HostCall> _calls = new();

    /// <summary>
    /// Holds operation names exactly as passed to Record. Overloads share a name, so
    /// "authentication" makes both the text and the object form throw.
    /// </summary>
    public readonly HashSet<string> Throwing = new();
    public string QueryId = "query-7";
    public string Channel = "desk";
    /// <summary>
    /// Serialised anew for each login answer, so a change made before the login shows up in what
    /// the game receives.
    /// </summary>
    public TouristLoginJsonData User = new()
    {
        id = "u-1001", access_token = "token-1001", product_id = "p-1", nickname = "幸运星",
        real_name_authenticated = true, whether_asult = true, version = "1.0",
    };

    /// <summary>
    /// This delegate and the two login ones get their defaults in the constructor, because those
    /// defaults use instance members, which a field initialiser cannot reference.
    /// </summary>
    public Action<IInitCallBack> OnInit3rdSdk;
    public Action<IOziRiskControlSystemCompleteCallBack> OnInit = cb => OffThread.Run(cb.OziRiskControlSystemSuccess);
    public Action<ITouristLoginCallBack> OnTouristLogin;
    public Action<IWXCallBack> OnVchatLogin;
    public Action<IEquipmentControlCallBack> OnEquipmentJudgment = cb => OffThread.Run(cb.allowLogin);
    public Action<IAuthenticationCompleteCallBack> OnAuthentication = cb => OffThread.Run(() => cb.AuthenticationSuccess(1));
    public Action<IAntiAddictionCompleteCallBack> OnAntiAddiction = cb => OffThread.Run(cb.AntiAddictionInitSuccess);
    public Action<IVchatWithdrawalCallBack> OnVchatWithdrawal = cb => OffThread.Run(() => cb.onSuccess(new HostJsonObject(("data", ""))));
    public Action<ICancleAccountCompleteCallBack> OnCancleAccount = cb => OffThread.Run(cb.CancleAccountSuccess);

    /// <summary>
    /// The overload that was called decides which slot is filled: the object form leaves text null,
    /// and the text form leaves properties null.
    /// </summary>
    public readonly List<(string name, IHostJsonObject? properties, string? text)> Tracked = new();

    public FakeRiskCentre()
    {
        // QueryId is read when the answer runs, not when the fake is built, so a test can still
        // change it after construction.
        OnInit3rdSdk = cb => OffThread.Run(() => cb.onInitSuccess(QueryId, false));
        OnTouristLogin = cb => OffThread.Run(() => cb.onSuccess(LoginAnswer()));
        OnVchatLogin = cb => OffThread.Run(() => cb.onSuccess(LoginAnswer()));
    }

    /// <summary>
    /// Returns a copy made under the lock, so a caller can enumerate it while further calls are
    /// being recorded.
    /// </summary>
    public IReadOnlyList<HostCall> Calls { get { lock (_calls) return _calls.ToArray(); } }

    public IEnumerable<string> CallNames => Calls.Select(c => c.Name);

    /// <summary>
    /// The user travels as JSON text under "data", not as a nested object, so the login callback
    /// has to parse that text itself.
    /// </summary>
    public HostJsonObject LoginAnswer() => new(("data", JsonWriter.Serialize(User)));

    /// <summary>
    /// Builds the answer for a failed login: FailAnswer("401006") carries that code under "status",
    /// and the login callback turns it into DeviceForbidden.
    /// </summary>
    public static HostJsonObject FailAnswer(string status) => new(("status", status));

    /// <summary>
    /// Stores the call before it checks Throwing, so a refused call still appears in Calls. The
    /// throw leaves the operation before its delegate runs, so the callback hears nothing.
    /// </summary>
    private void Record(string name, params object?[] args)
    {
        lock (_calls) _calls.Add(new HostCall(name, args, Environment.CurrentManagedThreadId));
        if (Throwing.Contains(name)) throw new InvalidOperationException(name + " is down");
    }

    /// <summary>
    /// Both overloads record the same name and argument order; the type of the last recorded
    /// argument, text or JSON object, tells which one was used.
    /// </summary>
    public void init3rdSdk(IHostActivity? context, string product_id, bool is_tkio, string adparam, IInitCallBack callback)
    {
        Record("init3rdSdk", context, product_id, is_tkio, adparam);
        OnInit3rdSdk(callback);
    }

    public void init3rdSdk(IHostActivity? context, string product_id, bool is_tkio, IHostJsonObject? adparam, IInitCallBack callback)
    {
        Record("init3rdSdk", context, product_id, is_tkio, adparam);
        OnInit3rdSdk(callback);
    }

    public void init(IHostActivity? context, string uid, IOziRiskControlSystemCompleteCallBack callback)
    {
        Record("init", context, uid);
        OnInit(callback);
    }

    public void touristLogin(IHostActivity? context, string product_id, string version, string queryID, ITouristLoginCallBack callback)
    {
        Record("touristLogin", context, product_id, version, queryID);
        OnTouristLogin(callback);
    }

    public void vchatLogin(IHostActivity? context, string WxAppId, string product_id, string version, string queryID, IWXCallBack callback)
    {
        Record("vchatLogin", context, WxAppId, product_id, version, queryID);
        OnVchatLogin(callback);
    }

    public void equipmentJudgment(IHostActivity? context, string queryID, bool isDebug, IEquipmentControlCallBack callback)
    {
        Record("equipmentJudgment", context, queryID, isDebug);
        OnEquipmentJudgment(callback);
    }

    /// <summary>
    /// The request is recorded at index 3, after the context and the two flags. It is a string here
    /// and an IHostJsonObject in the other overload, so a cast in a test also checks which overload
    /// was chosen.
    /// </summary>
    public void authentication(IHostActivity? context, bool isDebug, bool isLandscape, string jsonData, IAuthenticationCompleteCallBack callback)
    {
        Record("authentication", context, isDebug, isLandscape, jsonData);
        OnAuthentication(callback);
    }

    public void authentication(IHostActivity? context, bool isDebug, bool isLandscape, IHostJsonObject jsonData, IAuthenticationCompleteCallBack callback)
    {
        Record("authentication", context, isDebug, isLandscape, jsonData);
        OnAuthentication(callback);
    }

    public void antiAddiction(IHostActivity? context, bool isDebug, bool isLandscape, IAntiAddictionCompleteCallBack callback)
    {
        Record("antiAddiction", context, isDebug, isLandscape);
        OnAntiAddiction(callback);
    }

    /// <summary>
    /// Has no delegate to replace: it answers with success unless its name is in Throwing. The same
    /// goes for help, bindPhone and getUserAgreementUrl.
    /// </summary>
    public void aboutUs(IHostActivity? context, bool isDebug, bool isLandscape, string product_id, IAboutUsCompleteCallBack callback)
    {
        Record("aboutUs", context, isDebug, isLandscape, product_id);
        OffThread.Run(callback.AboutUsSuccess);
    }

    public void help(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IHelpCompleteCallBack callback)
    {
        Record("help", context, isDebug, isLandscape, uid);
        OffThread.Run(callback.HelpSuccess);
    }

    public void bindPhone(IHostActivity? context, bool isDebug, bool isLandscape, string uid, IBindPhoneCompleteCallBack callback)
    {
        Record("bindPhone", context, isDebug, isLandscape, uid);
        OffThread.Run(callback.BindPhoneSuccess);
    }

    public void cancleAccount(IHostActivity? context, bool isDebug, bool isLandscape, string uid, string access_token, ICancleAccountCompleteCallBack callback)
    {
        Record("cancleAccount", context, isDebug, isLandscape, uid, access_token);
        // A test that sets an empty delegate gets a host that accepts the request and never
        // answers.
        OnCancleAccount(callback);
    }

    public void vchatWithdrawal(IHostActivity? context, IHostJsonObject data, IVchatWithdrawalCallBack callback)
    {
        Record("vchatWithdrawal", context, data);
        OnVchatWithdrawal(callback);
    }

    public void vchatWithdrawal(IHostActivity? context, string data, IVchatWithdrawalCallBack callback)
    {
        Record("vchatWithdrawal", context, data);
        OnVchatWithdrawal(callback);
    }

    public void getUserAgreementUrl(IHostActivity? context, string product_id, INotificationCallBack callback)
    {
        Record("getUserAgreementUrl", context, product_id);
        OffThread.Run(() => callback.onSuccess(new HostJsonObject(("user_agreement_url", "https://example.invalid/a"), ("privacy_policy_url", "https://example.invalid/p"))));
    }

    public void SSTrack(string name, IHostJsonObject? properties)
    {
        Record("SSTrack", name, properties);
        // Reached only if Record did not throw, so a failing track call shows in Calls but not
        // here.
        lock (Tracked) Tracked.Add((name, properties, null));
    }

    public void SSTrack(string name, string properties)
    {
        Record("SSTrack", name, properties);
        lock (Tracked) Tracked.Add((name, null, properties));
    }

    public void pass(IHostActivity? context) => Record("pass", context);

    /// <summary>
    /// Returns its value directly on the caller's thread; no callback or frame is involved, and a
    /// scripted failure is thrown straight at the caller.
    /// </summary>
    public string getChannel()
    {
        Record("getChannel");
        return Channel;
    }

    public void addGold(IHostActivity? context, long amount, string source) => Record("addGold", context, amount, source);

    public void HstUserDialog(IHostActivity? context, string product_id) => Record("HstUserDialog", context, product_id);
}
