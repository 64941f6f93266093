/*
 * NetworkProbe reports the first or the last state here, never the carrier one.
 */
namespace Tapzolo.Engine.Application;

public enum InternetReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
