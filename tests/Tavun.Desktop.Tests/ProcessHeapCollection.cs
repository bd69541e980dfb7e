using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>
/// Tests that read the C heap's process-wide figures run alone: a block another test frees meanwhile moves them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessHeapCollection
{
    public const string Name = "ProcessHeap";
}
