// The engine is one per process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
