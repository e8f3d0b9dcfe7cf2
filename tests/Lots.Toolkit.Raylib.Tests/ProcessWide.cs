namespace Lots.Toolkit.Raylib.Tests;

/// <summary>
/// Tests of the window and the sound device run in this collection, one at a time: the window library and the
/// audio device are one per process. The rest (key maps, sample conversion, sizing sums) runs in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
