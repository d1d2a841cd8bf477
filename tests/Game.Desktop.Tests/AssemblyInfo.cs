// The engine's state is static: run the tests of this assembly one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
