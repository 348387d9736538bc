namespace Fairlead.Host;

/// <summary>Over what kind of network an address can be reached.</summary>
public enum Reachability
{
    None,
    CarrierData,
    LocalNetwork,
}
