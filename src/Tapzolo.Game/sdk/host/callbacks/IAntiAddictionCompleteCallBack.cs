namespace Tapzolo.Game.Sdk.Host;

/// <summary>The anti-addiction watch: started or not, and later, at any time, the forced logout of a minor.</summary>
public interface IAntiAddictionCompleteCallBack
{
    void AntiAddictionInitSuccess();
    void AntiAddictionInitFail();
    void AntiAddictionForcedOffline();
}
