namespace Lots.App.Tests;

/// <summary>
/// Tests that change or hold what the whole process shares run in this collection, one at a time, after the
/// rest: the toolkit's log sink (worker threads log to it too), the resources' content root and cache, the PATH
/// of child processes, two running executables on one data folder, a real window. Everything else runs in
/// parallel: each test boots an engine of its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
