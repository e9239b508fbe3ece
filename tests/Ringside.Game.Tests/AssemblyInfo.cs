// The game keeps class-wide state (the hub instance, Prefs, the tuning table), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
