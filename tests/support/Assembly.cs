// The engine and the game keep their state in statics, so one process runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
