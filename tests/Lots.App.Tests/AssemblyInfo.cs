// The engine, the singletons and the resource cache are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
