// The game keeps singletons and flags in statics, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
