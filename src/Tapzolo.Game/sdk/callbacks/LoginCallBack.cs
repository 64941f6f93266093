using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// What tourist and WeChat logins share: a success carries the login result as JSON text under "data", which
/// is copied into the cached user on the main thread before the success action runs; a failure carries a
/// six-digit "status", mapped to a cause.
/// </summary>
public abstract class LoginCallBack
{
    public readonly Action<TouristLoginJsonData>? success;
    public readonly Action<ELoginFailStatus>? fail;
    private readonly int _loginType;

    protected LoginCallBack(Action<TouristLoginJsonData>? success, Action<ELoginFailStatus>? fail, int loginType)
    {
        this.success = success;
        this.fail = fail;
        _loginType = loginType;
    }

    public void onSuccess(IHostJsonObject result) => HostAnswer.Post(() => Succeeded(result));

    public void onFail(IHostJsonObject result)
    {
        var status = result.has("status") ? result.getString("status") : "";
        HostAnswer.Post(() => fail?.Invoke(SdkMain.analysisErroCode(status)));
    }

    private void Succeeded(IHostJsonObject result)
    {
        TouristLoginJsonData data;
        try
        {
            data = JsonMapper.Map<TouristLoginJsonData>(result.getString("data"));
        }
        catch (Exception e) when (e is KeyNotFoundException or JsonParseException or JsonShapeException)
        {
            // A login whose result cannot be read has logged nobody in; the caller must hear a failure, not nothing.
            Log.Error("login data unreadable :" + e);
            fail?.Invoke(ELoginFailStatus.Other);
            return;
        }
        var cache = SdkLocalCacal.Instance;
        cache.SetSdkData(CachedUserUpdate.FromLogin(cache.GetSdkData(), data, _loginType));
        success?.Invoke(data);
    }
}
