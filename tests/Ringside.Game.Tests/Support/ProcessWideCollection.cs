namespace Ringside.Game.Tests.Support;

/// <summary>
/// Tests of what the whole process shares, run alone after the parallel ones: the managed heap's figures
/// (another test's allocations would count as theirs); the zero-allocation checks, since the runtime's count
/// for one thread moves by an allocation quantum (some 8 KB) while other threads allocate, though the thread
/// itself allocates nothing; and the one background synthesis of the sounds that a boot starts (while it runs,
/// every other test's music waits for its clip).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide";
}
