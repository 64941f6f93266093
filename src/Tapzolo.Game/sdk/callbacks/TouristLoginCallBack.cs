using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives a tourist login; the cached user becomes a tourist login (type 1).</summary>
public sealed class TouristLoginCallBack : LoginCallBack, ITouristLoginCallBack
{
    public TouristLoginCallBack(Action<TouristLoginJsonData>? success, Action<ELoginFailStatus>? fail)
        : base(success, fail, CachedUserUpdate.TouristLogin) { }
}
