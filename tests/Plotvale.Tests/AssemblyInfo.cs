// The engine's facades (Time, Input, Preferences...) speak to one running world at a time: every test class
// shares the assembly's one collection and runs in turn, except the pure ones (PureTests), which run beside it.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
