/*
 * Tells connections apart by kind; carrier and local ones together count as LocalAreaNetwork.
 */
namespace Vurn.Engine;

public enum NetworkReachability
{
    NotReachable,
    CarrierDataNetwork,
    LocalAreaNetwork,
}
