// The game's singletons and static flags are shared by every test, so the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
