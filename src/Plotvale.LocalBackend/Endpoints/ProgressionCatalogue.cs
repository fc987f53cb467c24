/*
 * Holds the fixed rules of missions, sections, daily missions and ticket rewards, and works out
 * the week and day ids that daily claims are stored under. The tables refer to each other by plain
 * strings, so a mission's section and counter must match the ids and counter names used elsewhere.
 * Claims are stored by these ids, so renaming one detaches it from claims already made.
 */
namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The missions, sections and daily programme this backend runs; progress counts "rent", "upgrade" and "branch".</summary>
internal static class ProgressionCatalogue
{
    /// <summary>
    /// Type must be one that ProgressionEndpoints.Pay handles; another name pays nothing.
    /// </summary>
    internal sealed record RewardRule(string Type, int Amount);

    /// <summary>
    /// Condition is the count to reach, and RequiredLevel 0 means no level gate.
    /// </summary>
    internal sealed record MissionRule(string Id, string Section, int Position, string Counts, int Condition, int RequiredLevel, RewardRule[] Rewards)
    {
        public string TitleKey => "mission_" + Id + "_title";
        public string ShortKey => "mission_" + Id + "_short";
        public string LongKey => "mission_" + Id + "_long";
    }

    /// <summary>
    /// ForUnlock claimed missions open the next section; ForComplete make this one's reward
    /// claimable.
    /// </summary>
    internal sealed record SectionRule(string Id, string Name, int Position, string Unlocks, int ForUnlock, int ForComplete, RewardRule[] Rewards, string Icon, string Background);

    internal sealed record DailyRule(string Counts, int Condition);

    /// <summary>
    /// Array order decides the unlocking chain, not Position or Unlocks.
    /// </summary>
    public static readonly SectionRule[] Sections =
    [
        new("startup", "mission_section_startup", 0, "entrepreneur", 2, 3, [new("SoftCurrency", 5000), new("Experience", 100)], "StartUp", "#3B7DD8"),
        new("entrepreneur", "mission_section_entrepreneur", 1, "", 2, 3, [new("HardCurrency", 20), new("Experience", 300)], "Entrepreneur", "#2FA37A"),
    ];

    public static readonly MissionRule[] Missions =
    [
        new("rent1", "startup", 0, "rent", 1, 0, [new("SoftCurrency", 1000), new("Experience", 50)]),
        new("rent3", "startup", 1, "rent", 3, 0, [new("SoftCurrency", 2000), new("Experience", 80)]),
        new("upgrade1", "startup", 2, "upgrade", 1, 0, [new("HardCurrency", 5), new("Experience", 80)]),
        new("rent6", "entrepreneur", 0, "rent", 6, 0, [new("SoftCurrency", 4000), new("Experience", 150)]),
        new("branch2", "entrepreneur", 1, "branch", 2, 2, [new("HardCurrency", 10), new("Experience", 200)]),
        new("upgrade3", "entrepreneur", 2, "upgrade", 3, 0, [new("SoftCurrency", 6000), new("Experience", 200)]),
    ];

    /// <summary>One a day, Monday first.</summary>
    public static readonly DailyRule[] Daily =
    [
        new("rent", 1), new("upgrade", 1), new("rent", 2), new("branch", 2), new("upgrade", 2), new("rent", 4), new("upgrade", 3),
    ];

    /// <summary>
    /// Kept ascending: the weekly answer takes its unlock figure from the first entry.
    /// </summary>
    public static readonly (int Tickets, RewardRule[] Rewards)[] TicketRewards =
    [
        (2, [new("SoftCurrency", 3000)]),
        (4, [new("HardCurrency", 10)]),
        (7, [new("HardCurrency", 30), new("Experience", 500)]),
    ];

    public static MissionRule? Mission(string id) => Array.Find(Missions, m => m.Id == id);

    public static SectionRule? Section(string id) => Array.Find(Sections, s => s.Id == id);

    /// <summary>Monday 00:00 UTC of the week holding <paramref name="now"/>.</summary>
    public static DateTimeOffset WeekStart(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date;
        // DayOfWeek starts at Sunday 0, so Monday gives 0 and Sunday gives 6.
        var sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return new DateTimeOffset(day.AddDays(-sinceMonday), TimeSpan.Zero);
    }

    public static string WeekId(DateTimeOffset weekStart) => "week" + weekStart.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The day counts from 0 for Monday, so Sunday's id ends in "d6".
    /// </summary>
    public static string DailyId(DateTimeOffset weekStart, int day) => WeekId(weekStart) + "d" + day;
}
