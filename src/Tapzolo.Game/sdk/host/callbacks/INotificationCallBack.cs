namespace Tapzolo.Game.Sdk.Host;

/// <summary>The agreement links: on success members "user_agreement_url" and "privacy_policy_url".</summary>
public interface INotificationCallBack
{
    void onSuccess(IHostJsonObject? result);
    void onFail(IHostJsonObject? result);
}
