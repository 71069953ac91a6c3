// The game keeps singletons and flags in statics, and every engine resets them, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
