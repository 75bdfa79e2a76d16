// Game channels are static events: tests that raise them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
