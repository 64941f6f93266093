using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives a WeChat login; the cached user becomes a WeChat login (type 2) with WeChat bound.</summary>
public sealed class WXCallBack : LoginCallBack, IWXCallBack
{
    public WXCallBack(Action<TouristLoginJsonData>? success, Action<ELoginFailStatus>? fail)
        : base(success, fail, CachedUserUpdate.WxLogin) { }
}
