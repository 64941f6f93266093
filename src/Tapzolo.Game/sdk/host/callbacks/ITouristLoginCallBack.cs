namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// The answer to a tourist login: on success member "data" holds the login result as JSON text, on failure
/// member "status" holds a six-digit error code.
/// </summary>
public interface ITouristLoginCallBack
{
    void onSuccess(IHostJsonObject result);
    void onFail(IHostJsonObject result);
}
