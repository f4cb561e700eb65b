namespace Pawfathom.Tests.Support;

/// <summary>
/// The tests that count the bytes their own thread allocates (<c>GC.GetAllocatedBytesForCurrentThread</c>).
/// A collection set off by another thread hands the unused rest of this thread's allocation
/// buffer to that count (up to a few kilobytes at a time, though nothing was made), so these
/// tests run alone, after the rest of the suite has run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Counts its own allocations";
}
