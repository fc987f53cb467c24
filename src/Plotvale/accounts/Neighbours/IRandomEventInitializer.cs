namespace Plotvale.Scripts.Accounts;

/// <summary>
/// Starts the player's random event when a read user has none. Seam until the random-events repository
/// lands; it implements this and is set in <see cref="RandomEventInitializer.Current"/>.
/// </summary>
public interface IRandomEventInitializer
{
    /// <summary>Calls back with the success of the initialisation.</summary>
    void SetEventInit(Action<bool> callback);
}

public static class RandomEventInitializer
{
    /// <summary>Null while no random-events repository exists: the user read then does not wait for one.</summary>
    public static IRandomEventInitializer? Current { get; set; }
}
