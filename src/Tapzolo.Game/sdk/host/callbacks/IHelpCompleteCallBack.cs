/*
 * Reports the help dialog's outcome; HelpFail also answers a throwing host call.
 */
namespace Tapzolo.Game.Sdk.Host;

public interface IHelpCompleteCallBack
{
    void HelpSuccess();
    void HelpFail();
}
