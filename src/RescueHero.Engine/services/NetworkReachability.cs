/*
 * Answers of Platform.Reachability; ProbeNetwork returns only the first or last.
 */
namespace RescueHero.Engine.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
