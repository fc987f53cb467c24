// The engine's facades (Time, Input, Preferences...) speak to one running world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
