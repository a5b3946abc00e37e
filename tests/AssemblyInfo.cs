// Game state that lives for a run of the app is static, so tests that start runs cannot overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
