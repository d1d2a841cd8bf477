namespace Engine.Testing;

/// <summary>
/// The tests that count the bytes their thread allocates run by themselves, after the others: a garbage
/// collection that another test's thread starts in the middle of a measurement puts the unused rest of the
/// measuring thread's allocation buffer on that thread's count, as if its frames had allocated it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasuring
{
    public const string Name = "Allocation measuring";
}
