using Plotvale.Engine;

namespace Plotvale.Tests.Support;

/// <summary>A plain component to run routines on.</summary>
public sealed class RoutineHost : Behaviour
{
    public static RoutineHost Create() => new GameObject("routines").AddComponent<RoutineHost>();
}
