using System.Text.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>
/// The desktop's risk-control centre. Logins, payouts, authentication outcomes, phone binding, account
/// cancellation, level passes and analytics go to the server's host endpoints; the dialogs are the window
/// layer's. Every answer is delivered on a background thread, never on the caller's.
/// </summary>
public sealed partial class DesktopRiskCentre : IOziRiskControlSystemCenter, IDisposable
{
    private readonly HostSettings _settings;
    private readonly HostServerClient _server;
    private readonly IHostDialogs _dialogs;
    private readonly TrackBatcher _tracking;
    private readonly AntiAddictionWatch _watch = new();
    private readonly LoginState _login = new();
    private readonly string _deviceId;
    private int _running;

    public DesktopRiskCentre(HostSettings settings, HostServerClient server, IHostDialogs dialogs, TrackBatcher tracking)
    {
        _settings = settings;
        _server = server;
        _dialogs = dialogs;
        _tracking = tracking;
        _deviceId = DeviceIdentity.LoadOrCreate(settings.DataFolder);
    }

    /// <summary>This install's device query id.</summary>
    public string DeviceId => _deviceId;

    public AntiAddictionWatch Watch => _watch;

    /// <summary>Answers still being worked on.</summary>
    public int Running => Volatile.Read(ref _running);

    /// <summary>
    /// Does the work on a background thread and sees that the caller hears exactly one answer: the first the
    /// work gives counts, and work that throws or ends without answering answers <paramref name="failed"/>,
    /// so the game never waits for an answer that will not come.
    /// </summary>
    private void Answer(string name, Action failed, Func<OneAnswer, Task> work)
    {
        Interlocked.Increment(ref _running);
        var answer = new OneAnswer();
        _ = Task.Run(async () =>
        {
            try { await work(answer).ConfigureAwait(false); }
            catch (Exception e) { Log.Error("host " + name + " failed:", e); }
            finally
            {
                try
                {
                    if (answer.Give(failed)) Log.Error("host " + name + " gave no answer; it answers its failure");
                }
                catch (Exception e) { Log.Error("host " + name + " could not answer its failure:", e); }
                Interlocked.Decrement(ref _running);
            }
        });
    }

    private void Answer(string name, Action failed, Action<OneAnswer> work) => Answer(name, failed, answer =>
    {
        work(answer);
        return Task.CompletedTask;
    });

    /// <summary>Work that owes no answer (a report, a dialog); a fault is logged rather than lost.</summary>
    private void Run(string name, Func<Task> work)
    {
        Interlocked.Increment(ref _running);
        _ = Task.Run(async () =>
        {
            try { await work().ConfigureAwait(false); }
            catch (Exception e) { Log.Error("host " + name + " failed:", e); }
            finally { Interlocked.Decrement(ref _running); }
        });
    }

    public void init3rdSdk(IHostActivity? context, string product_id, bool is_tkio, string adparam, IInitCallBack callback) =>
        Answer("init3rdSdk", callback.onInitFail, answer =>
        {
            if (IsPlacementList(adparam)) answer.Give(() => callback.onInitSuccess(_deviceId, false));
            else answer.Give(callback.onInitFail);
        });

    public void init3rdSdk(IHostActivity? context, string product_id, bool is_tkio, IHostJsonObject? adparam, IInitCallBack callback) =>
        Answer("init3rdSdk", callback.onInitFail, answer => answer.Give(() => callback.onInitSuccess(_deviceId, false)));

    /// <summary>Risk control starts for the player who is logged in, and only for them.</summary>
    public void init(IHostActivity? context, string uid, IOziRiskControlSystemCompleteCallBack callback) =>
        Answer("init", callback.OziRiskControlSystemFail, answer =>
        {
            if (uid.Length > 0 && uid == _server.UserId) answer.Give(callback.OziRiskControlSystemSuccess);
            else answer.Give(callback.OziRiskControlSystemFail);
        });

    public void equipmentJudgment(IHostActivity? context, string queryID, bool isDebug, IEquipmentControlCallBack callback) =>
        Answer("equipmentJudgment", callback.refuseLogin, answer =>
        {
            if (_settings.RefuseDevice || (queryID.Length > 0 && !DeviceIdentity.IsValid(queryID))) answer.Give(callback.refuseLogin);
            else answer.Give(callback.allowLogin);
        });

    public void SSTrack(string name, IHostJsonObject? properties) => _tracking.Add(name, properties?.toJson());

    public void SSTrack(string name, string properties) => _tracking.Add(name, properties);

    public void pass(IHostActivity? context) => Run("pass", async () =>
    {
        if (!_server.HasCredentials) return;
        var answer = await _server.PostAsync("/host/pass", null).ConfigureAwait(false);
        if (!answer.Ok) Log.Error($"level pass not reported: {answer.Code} {answer.Message}");
    });

    public string getChannel() => _settings.Channel;

    /// <summary>The desktop keeps no gold of its own; the backend owns every balance.</summary>
    public void addGold(IHostActivity? context, long amount, string source) => Log.Info($"addGold {amount} {source}");

    public void HstUserDialog(IHostActivity? context, string product_id) =>
        Run("HstUserDialog", () => _dialogs.ShowUserDialogAsync(product_id));

    private static bool IsPlacementList(string adparam)
    {
        try
        {
            using var document = JsonDocument.Parse(adparam);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("list", out var list) && list.ValueKind == JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public void Dispose() => _watch.Dispose();
}
