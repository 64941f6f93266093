namespace Tapzolo.Game.Sdk.Host;

/// <summary>The answer to a WeChat login, shaped like a tourist login's.</summary>
public interface IWXCallBack
{
    void onSuccess(IHostJsonObject result);
    void onFail(IHostJsonObject result);
}
