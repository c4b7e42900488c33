// One game runs in a process at a time: its statics are the game's own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
