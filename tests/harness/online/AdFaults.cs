using Orbtrail.Services;

namespace Orbtrail.Harness;

/// <summary>Lets a test decide how the advertising networks behave.</summary>
public static class AdFaults
{
    public static void BreakAds(this Play game, AdFault fault)
    {
        foreach (var network in game.Run(() => AdNetworks.StandIns))
            network.Fault = fault;
    }
}
