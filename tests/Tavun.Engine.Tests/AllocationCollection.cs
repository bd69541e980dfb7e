using Xunit;

namespace Tavun.Engine.Tests;

/// <summary>
/// Tests that count what their thread allocates run alone: the runtime's own caches (casts, generic lookups) are
/// shared by the process and grow on whichever thread misses, so tests running beside one can make it allocate.
/// So do tests of a process-wide pool, which other tests' paintings would take from and give to meanwhile.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocations";
}
