// Class-level values are shared by the whole program, as in the game: tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
