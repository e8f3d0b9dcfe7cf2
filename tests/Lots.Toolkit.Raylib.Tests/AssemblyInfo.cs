// One window at a time: the window library and the engine are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
