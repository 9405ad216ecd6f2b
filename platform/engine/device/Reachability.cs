/*
 * The network states that a device can report, starting from none.
 */
namespace Ondrel.Engine;

public enum Reachability
{
    None,
    CarrierData,
    LocalNetwork,
}
