/*
 * Declares the lockable features once, as shared instances, and builds the table that gives them
 * their levels. Each feature is dressed with its pictures by FeatureArt when the class is first
 * used, and CreateProvider then places the same instances into groups. Screens compare the
 * player's level with the group's: Workers sits at 8, so a player at level 7 still finds it
 * locked.
 */
namespace Plotvale.Scripts.Unlockables;

/// <summary>The features the main screen guards, and the levels they open at until the level table comes from content.</summary>
public static class GameFeatures
{
    public static FeatureData Trucks { get; } = Feature("Trucks", "bubble_trucks", "tabler/truck");
    public static FeatureData Branches { get; } = Feature("Branches", "bubble_branches", "tabler/building");
    public static FeatureData NewBranch { get; } = Feature("NewBranch", "bubble_new_branch", "game/crane");
    public static FeatureData ManagementCapacity { get; } = Feature("ManagementCapacity", "business_capacity", "tabler/chart-bar");
    public static FeatureData Auctions { get; } = Feature("Auctions", "bubble_auctions", "tabler/hammer");
    public static FeatureData Offers { get; } = Feature("Offers", "bubble_offers", "tabler/cash");
    public static FeatureData Credits { get; } = Feature("Credits", "bubble_credits", "tabler/building-bank");
    public static FeatureData Workers { get; } = Feature("Workers", "bubble_workers", "tabler/users");
    /// <summary>
    /// No group in CreateProvider lists this feature, so its level is -1, which counts as always
    /// unlocked.
    /// </summary>
    public static FeatureData DailyWeekly { get; } = Feature("DailyWeekly", "daily_weekly_button", "tabler/calendar");
    public static FeatureData ArtSelect { get; } = Feature("ArtSelect", "hq_avatar_btn", "tabler/user");
    public static FeatureData Drone { get; } = Feature("Drone", "exploration_drone_btn", "tabler/drone");
    public static FeatureData Satellite { get; } = Feature("Satellite", "exploration_satellite_btn", "tabler/satellite");

    /// <summary>
    /// Each call builds new groups around the same feature instances. Levels may be skipped: none
    /// opens anything at 7, and asking the provider for that level gives an empty list.
    /// </summary>
    public static UnlockableFeaturesProvider CreateProvider() => new()
    {
        featureGroups =
        [
            // Both vehicles are there from the start; the table keeps their lock checks honest.
            Group(1, Drone, Satellite),
            Group(2, Trucks, ArtSelect),
            Group(3, Branches, NewBranch, ManagementCapacity),
            Group(4, Auctions),
            Group(5, Offers),
            Group(6, Credits),
            Group(8, Workers),
        ],
    };

    /// <summary>
    /// The name is the feature's identity: the provider matches on it and the viewed-features file
    /// is checked by it, so two features must not share one.
    /// </summary>
    private static FeatureData Feature(string name, string key, string icon) => FeatureArt.Dress(new FeatureData { name = name, featureNameKey = key }, icon);

    private static UnlockableFeatureGroup Group(int level, params FeatureData[] features) => new() { groupLevel = level, unlockables = features };
}
