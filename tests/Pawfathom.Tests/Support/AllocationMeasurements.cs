namespace Pawfathom.Tests;

/// <summary>
/// Tests that count the bytes a piece of play allocates run on their own, after the rest: other
/// tests running beside them on a loaded machine change when methods are compiled again and when
/// the first-use tables fill, and a collection another thread sets off adds the unused rest of
/// this thread's allocation buffer to its count (a few kilobytes, though nothing was made), which
/// shows up as stray bytes in a count that must be exact.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "Allocation measurements";
}
