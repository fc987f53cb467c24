using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Managers;

/// <summary>Marks the root of the managers that live for the whole process; the splash scene builds it once.</summary>
public sealed class GlobalManagers : Singleton<GlobalManagers>
{
}
