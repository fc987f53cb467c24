using Plotvale.Engine;

namespace Plotvale.Scripts.Managers;

/// <summary>Keeps its object (and the root above it) alive when another scene loads.</summary>
public sealed class KeepAcrossSceneLoads : Behaviour
{
    protected override void Start() => DontDestroyOnLoad(GameObject);
}
