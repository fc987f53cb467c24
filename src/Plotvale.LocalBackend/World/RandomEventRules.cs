namespace Plotvale.LocalBackend.World;

/// <summary>What random events pay and how long the zeppelin's stages last.</summary>
internal static class RandomEventRules
{
    /// <summary>A new player's first zeppelin comes soon, so the event is seen on the first visit.</summary>
    public static readonly TimeSpan FirstCooldown = TimeSpan.FromSeconds(60);

    public static readonly TimeSpan Cooldown = TimeSpan.FromMinutes(10);

    public static readonly TimeSpan BoxLife = TimeSpan.FromMinutes(30);

    /// <summary>The box drops right after the flight; a box report later than this belongs to no flight.</summary>
    public static readonly TimeSpan BoxAfterFlight = TimeSpan.FromMinutes(1);

    /// <summary>How long a short event sent to a player can be caught: its notice, its flight and the parcel's fall, with room to spare.</summary>
    public static readonly TimeSpan ShortEventLife = TimeSpan.FromMinutes(1);

    /// <summary>A doubling belongs to the loot the window shows; after this the offer is gone.</summary>
    public static readonly TimeSpan DuplicateWindow = TimeSpan.FromMinutes(10);

    public const int ZeppelinHardCurrency = 5;

    private static readonly Dictionary<string, int> ShortSoftCurrency = new(StringComparer.Ordinal)
    {
        ["hotAirBalloon"] = 500,
        ["ufo"] = 1000,
        ["drone"] = 1500,
        ["plane"] = 2500,
    };

    /// <summary>The short events' objects, in the order of their levels.</summary>
    public static readonly string[] ShortObjects = ["hotAirBalloon", "ufo", "drone", "plane"];

    /// <summary>The soft currency of a short event's object, or null for an object that is not one.</summary>
    public static int? ShortReward(string objectType) => ShortSoftCurrency.TryGetValue(objectType, out var amount) ? amount : null;
}
