/*
 * Reports phone binding; neither method is called while risk control is uninitialised.
 */
namespace Tapzolo.Game.Sdk.Host;

public interface IBindPhoneCompleteCallBack
{
    void BindPhoneSuccess();
    void BindPhoneFail();
}
