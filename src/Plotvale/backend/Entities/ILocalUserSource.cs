using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>
/// What the entities and caches read of the global game data: the local player and its branch count.
/// Stand-in seam until the game data exists; it sets <see cref="LocalUserSource.Current"/>.
/// </summary>
public interface ILocalUserSource
{
    GameUser? LocalUser { get; }

    int BranchCount { get; }
}
