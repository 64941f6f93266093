/*
 * Reports account cancellation; CancleAccountFail also answers a host call that throws.
 */
namespace Tapzolo.Game.Sdk.Host;

public interface ICancleAccountCompleteCallBack
{
    void CancleAccountSuccess();
    void CancleAccountFail();
}
