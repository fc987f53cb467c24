namespace Plotvale.Scripts.Backend.Repositories.Missions;

/// <summary>The callback-style mission repository, as far as the game data preload needs it.</summary>
public interface IMissionRepository
{
    /// <summary>Loads the mission catalogue and the player's missions; the callback gets the success flag.</summary>
    void GetAllMissionsInformationDTOs(Action<bool>? onSuccess);
}
