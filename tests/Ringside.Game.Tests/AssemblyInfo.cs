// Each test builds its own program, whose state is its own run (GameRun), so test classes run side by side.
// What is still process-wide (the heap's figures, the per-thread allocation count, the sounds' background
// synthesis) keeps its tests in the Process-wide collection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
