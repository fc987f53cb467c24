namespace Plotvale.Testing;

/// <summary>
/// The collection of test classes that never touch the engine's world or its static facades (the host, the
/// clock, Log, the service locator, preferences, the UI root, shared folders): they run beside the serial
/// rest, which shares the assembly's one collection. A class joins only when nothing it calls does.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PureTests
{
    public const string Name = "Pure";
}
