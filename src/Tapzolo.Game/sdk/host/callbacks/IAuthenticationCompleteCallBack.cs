namespace Tapzolo.Game.Sdk.Host;

/// <summary>The outcome of real-name authentication.</summary>
public interface IAuthenticationCompleteCallBack
{
    /// <summary>Authenticated; <paramref name="value"/> greater than 0 means an adult.</summary>
    void AuthenticationSuccess(int value);
    void AuthenticationFail();
    void AuthenticationCancle();
    /// <summary>Authentication is switched off for this product.</summary>
    void AuthenticationClose();
}
