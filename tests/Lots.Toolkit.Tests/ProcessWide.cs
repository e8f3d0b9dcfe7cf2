namespace Lots.Toolkit.Tests;

/// <summary>
/// Tests that change what the whole process shares run in this collection, one at a time, after the rest: the
/// log sink (worker threads log to it too), the resources' content root and cache, a small disk mounted for a
/// test. Everything else runs in parallel: each test makes an engine of its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
