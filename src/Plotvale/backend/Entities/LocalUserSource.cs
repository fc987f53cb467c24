namespace Plotvale.Scripts.Backend.Entities;

/// <summary>The game data's view used by entities and caches; none until the game data registers.</summary>
public static class LocalUserSource
{
    public static ILocalUserSource? Current { get; set; }

    internal static string? LocalUserId => Current?.LocalUser?._id;
}
