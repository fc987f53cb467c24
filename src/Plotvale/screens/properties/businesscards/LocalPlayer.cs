using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Who looks at a card: the signed-in player's id and level.</summary>
internal static class LocalPlayer
{
    public static string Id => GameData.LocalUser?._id ?? "";

    public static int Level => GameData.LocalUser?.level ?? 0;

    /// <summary>An empty id is nobody, never the local player.</summary>
    public static bool Is(string? userId) => !string.IsNullOrEmpty(userId) && string.Equals(userId, Id, StringComparison.Ordinal);

    public static bool RentsOrOwnsAlone(string? ownerId, string? renterId) => Is(renterId) || (Is(ownerId) && renterId is null);
}
