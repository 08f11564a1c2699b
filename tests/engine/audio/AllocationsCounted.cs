namespace Orbtrail.Tests;

/// <summary>
/// Tests that count what one thread allocates, run while no other test runs. Beside other tests the mixer's count has now and
/// then moved by some 6.7 KB, which no run of it alone has shown.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationsCounted
{
    public const string Name = "Allocations counted";
}
