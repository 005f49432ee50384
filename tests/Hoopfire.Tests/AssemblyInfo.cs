using Hoopfire.Run;

// The game keeps process-wide state (controller instances, Statics, the preferences store), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
