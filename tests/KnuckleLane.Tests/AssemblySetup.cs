// Process-wide game state and the current runtime are shared, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
