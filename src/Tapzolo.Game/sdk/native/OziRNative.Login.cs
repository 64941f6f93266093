/*
 * Asks the host's risk-control centre to start up, log a user in, check the device, authenticate
 * and watch for minors. Each guarded operation runs its checks first, then makes the host call
 * inside Protect, where the arguments are read too, so an exception from reading them also ends in
 * the failure outcome. The device check, authentication and the anti-addiction watch need
 * Main.isInitOk to be true. A call stopped by a guard is only logged, and its callback stays
 * silent.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

// Start-up, logins, risk control and the admission checks.
public sealed partial class OziRNative
{
    /// <param name="adparam">JSON text of the placement list; an empty one is refused.</param>
    public void init3rdSdk(bool is_tkio, string? adparam, OziRiskControlSystemInitCallBack callback)
    {
        if (string.IsNullOrEmpty(adparam))
        {
            Log.Error(" init3rdSdk  adparam is null");
            return;
        }
        Protect("init3rdSdk", () => Center.init3rdSdk(Context, ProductId, is_tkio, adparam, callback), callback.onInitFail);
    }

    /// <remarks>A missing object is logged, and the host is asked all the same.</remarks>
    public void init3rdSdk(bool is_tkio, IHostJsonObject? adparam, OziRiskControlSystemInitCallBack callback)
    {
        if (adparam == null) Log.Error(" init3rdSdk  adparam is null");
        Protect("init3rdSdk", () => Center.init3rdSdk(Context, ProductId, is_tkio, adparam, callback), callback.onInitFail);
    }

    public void init(OziRiskControlSystemCompleteCallBack callback) =>
        Protect("init", () => Center.init(Context, Uid, callback), callback.OziRiskControlSystemFail);

    /// <summary>
    /// When the call throws there is no host answer to read a status from, so the fail delegate
    /// gets ELoginFailStatus.Other directly; a null delegate is skipped.
    /// </summary>
    public void touristLogin(TouristLoginCallBack callback) =>
        Protect("touristLogin", () => Center.touristLogin(Context, ProductId, Main.version, Main.queryID, callback),
            () => callback.fail?.Invoke(ELoginFailStatus.Other));

    public void vchatLogin(WXCallBack callback) =>
        Protect("vchatLogin", () => Center.vchatLogin(Context, Main.sdkConfig.WxAppId, ProductId, Main.version, Main.queryID, callback),
            () => callback.fail?.Invoke(ELoginFailStatus.Other));

    public void equipmentJudgment(EquipmentControlCallBack callback)
    {
        if (!InitialisedOrLog()) return;
        Protect("equipmentJudgment", () => Center.equipmentJudgment(Context, Main.queryID, Main.isDebug, callback), callback.refuseLogin);
    }

    public void authentication(AuthenticationJsonData? jsonData, AuthenticationCompleteCallBack callback)
    {
        if (jsonData == null)
        {
            Log.Error("authentication  jsonData is null");
            return;
        }
        // Serialising happens outside Protect, so an exception thrown here reaches the caller
        // instead of becoming AuthenticationFail.
        var json = JsonWriter.Serialize(jsonData);
        if (string.IsNullOrEmpty(json))
        {
            Log.Error("authentication jsonData is error");
            return;
        }
        // Checked after the data, so a bad request logs its own error even before risk control is
        // initialised.
        if (!InitialisedOrLog()) return;
        Protect("authentication", () => Center.authentication(Context, Main.isDebug, Main.isLandscape, json, callback), callback.AuthenticationFail);
    }

    /// <summary>
    /// Passes the host's JSON object on as it is, with no text form to check.
    /// </summary>
    public void authentication(IHostJsonObject? jsonData, AuthenticationCompleteCallBack callback)
    {
        if (jsonData == null)
        {
            Log.Error("authentication jsonData is null");
            return;
        }
        if (!InitialisedOrLog()) return;
        Protect("authentication", () => Center.authentication(Context, Main.isDebug, Main.isLandscape, jsonData, callback), callback.AuthenticationFail);
    }

    public void antiAddiction(AntiAddictionCompleteCallBack callback)
    {
        if (!InitialisedOrLog()) return;
        Protect("antiAddiction", () => Center.antiAddiction(Context, Main.isDebug, Main.isLandscape, callback), callback.AntiAddictionInitFail);
    }

    /// <summary>The distribution channel; "exception" when the host cannot tell.</summary>
    public string getChannel()
    {
        // Protect cannot return a value, so this call has its own catch and hands back a fixed
        // text instead of a failure callback.
        try
        {
            return Center.getChannel();
        }
        catch (Exception e)
        {
            Log.Error("getChannel :" + e);
            return "exception";
        }
    }
}
