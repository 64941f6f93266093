/*
 * Reports the about dialog's outcome; AboutUsFail also answers a throwing host call.
 */
namespace Tapzolo.Game.Sdk.Host;

public interface IAboutUsCompleteCallBack
{
    void AboutUsSuccess();
    void AboutUsFail();
}
