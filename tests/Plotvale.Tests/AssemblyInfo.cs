// Engine tests share one static current world.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
