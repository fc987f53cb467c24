/*
 * Checks how mission records are read from JSON and mapped to game models, with no backend or
 * host. Read builds the transfer objects, and Mapper turns their text into enums, colours and
 * lists. The rules differ by kind: mission states and reward types throw on unknown text, while
 * daily states fall back to LOCKED. The remaining tests cover lookup defaults and the statistics
 * records, which are read without mapping.
 */
using System.Text.Json;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Testing;

namespace Plotvale.Tests.Progression;

[Collection(PureTests.Name)]
public sealed class MissionRecordTests
{
    /// <summary>
    /// Uses the default serializer options, so keys have to match in case as well as spelling.
    /// </summary>
    private static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json)!;

    /// <summary>
    /// Enum.Parse on its own would accept "3" as a number, so the mapper needs a stricter check to
    /// refuse digits. Wrong case and null are refused as well.
    /// </summary>
    [Theory]
    [InlineData("Claimable", true)]
    [InlineData("InProgress", true)]
    [InlineData("claimable", false)]
    [InlineData("CLAIMABLE", false)]
    [InlineData("3", false)]
    [InlineData(null, false)]
    public void A_mission_state_maps_only_from_its_exact_member_name(string? state, bool maps)
    {
        var dto = new UserMissionDto { ID = "record", MissionID = "m1", State = state, ObjectivesCompleted = 2 };
        if (!maps)
        {
            // An unknown state throws instead of falling back, so a load that meets one stops
            // there.
            Assert.Throws<FormatException>(() => Mapper.GetUserMissionFrom(dto));
            return;
        }
        var mission = Mapper.GetUserMissionFrom(dto)!;
        Assert.Equal(Enum.Parse<MissionState>(state!), mission.Status);
        Assert.Equal("m1", mission.MissionID);
    }

    [Fact]
    public void Absent_lists_rewards_and_look_map_to_empty_and_zeroed_values()
    {
        // Mission a has an empty rewards list and b has none at all; both must map to an empty
        // list. The user lists are missing altogether.
        var info = Read<MissionsInfoDto>("""{"missions":[{"_id":"a","rewards":[]},{"_id":"b"}],"sections":[{"_id":"s","unlockedSection":""}]}""");

        Assert.Empty(Mapper.GetListFrom(info.UserMissions, Mapper.GetUserMissionFrom));
        Assert.Empty(Mapper.GetListFrom(info.UserSections, Mapper.GetUserSectionFrom));
        Assert.All(Mapper.GetListFrom(info.Missions, Mapper.GetMissionFrom), m => Assert.Empty(m.Rewards));
        var section = Assert.Single(Mapper.GetListFrom(info.Sections, Mapper.GetSectionFrom));
        // An empty unlockedSection stays an empty string and does not become null.
        Assert.Equal("", section.UnlockedSection);
        Assert.Equal(default, section.ConstructionData.BackgroundColor);
        // With no constructionData in the JSON the mapper still builds a marker design from these
        // defaults, so readers need no null check on it.
        Assert.Equal((IconImage.StartUp, Pattern.Cross, Frame.Smooth, false, (string?)null),
            (section.ConstructionData.MarkerDesign.icon, section.ConstructionData.MarkerDesign.pattern, section.ConstructionData.MarkerDesign.frame,
             section.ConstructionData.MarkerDesign.shine, section.ConstructionData.MarkerDesign.patternColor));
    }

    [Fact]
    public void A_section_look_and_rewards_read_their_names_and_colours()
    {
        // The two colours differ in form: one has a leading # and the other does not.
        var section = Mapper.GetSectionFrom(Read<SectionDto>("""
            {"_id":"s","name":"n","rewards":[{"type":"Experience","amount":5},{"type":"HardCurrency","amount":2}],
             "constructionData":{"backgroundColor":"#FF0000","glowColor":"FFFFFF","markerDesign":{"icon":"GlobalEmpire","pattern":"Squares","frame":"Gem","shine":true,"frameColor":"x"}}}
            """))!;

        Assert.Equal([CurrencyType.Experience, CurrencyType.HardCurrency], section.Rewards.Select(r => r.Type));
        // FF is 255 of 255, so red reads as 1.
        Assert.Equal(1f, section.ConstructionData.BackgroundColor.r);
        // Without the # the colour is not parsed and stays at its default, with no exception.
        Assert.Equal(default, section.ConstructionData.GlowColor);
        // Frame colour is kept as plain text: "x" is no colour, yet it passes through unchanged.
        Assert.Equal((IconImage.GlobalEmpire, Pattern.Squares, Frame.Gem, true, "x"),
            (section.ConstructionData.MarkerDesign.icon, section.ConstructionData.MarkerDesign.pattern, section.ConstructionData.MarkerDesign.frame,
             section.ConstructionData.MarkerDesign.shine, section.ConstructionData.MarkerDesign.frameColor));
        // Reward types are matched by case, so a lower-case first letter throws.
        Assert.Throws<FormatException>(() => Mapper.GetRewardFrom(new RewardDto { Type = "softCurrency" }));
    }

    /// <summary>
    /// Case is ignored, but the underscore is not: "INPROGRESS" reads as IN_PROGRESS, while
    /// "IN_PROGRESS" is unknown text and gives LOCKED, as "whatever" does.
    /// </summary>
    [Theory]
    [InlineData("InProgress", DailyMissionProgress.MissionState.IN_PROGRESS)]
    [InlineData("INPROGRESS", DailyMissionProgress.MissionState.IN_PROGRESS)]
    [InlineData("IN_PROGRESS", DailyMissionProgress.MissionState.LOCKED)]
    [InlineData("claimed", DailyMissionProgress.MissionState.CLAIMED)]
    [InlineData("whatever", DailyMissionProgress.MissionState.LOCKED)]
    public void Daily_states_read_without_case_and_write_back_to_the_same_state(string text, DailyMissionProgress.MissionState state)
    {
        Assert.Equal(state, Mapper.ReadDailyState(text));
        // Compares states and not text. The writer cannot simply use the member name, because
        // "IN_PROGRESS" would read back as LOCKED.
        Assert.Equal(state, Mapper.ReadDailyState(Mapper.WriteDailyState(state)));
    }

    [Fact]
    public void Week_lookups_answer_their_documented_defaults()
    {
        var progress = new WeeklyMissionsProgress { Missions = [new DailyMissionProgress { MissionID = "a", State = DailyMissionProgress.MissionState.CLAIMED }] };
        var week = new WeeklyMissionsInformation { Rewards = [new TicketReward()] };

        // The only mission is claimed, so none is in progress, and the answer is still 0. An index
        // of 0 therefore does not prove that the first mission is in progress.
        Assert.Equal(0, progress.GetMissionIndexInProgress());
        // The claimable lookup uses -1 for none, unlike the one above.
        Assert.Equal(-1, progress.GetMissionIndexClaimable());
        Assert.Equal(1, progress.ClaimedMissionsCount());
        // Missions is left unset here, and the check answers false instead of throwing.
        Assert.False(new WeeklyMissionsProgress().HasClaimableMission());
        // One reward exists, so index 1 is just past the end and gives null.
        Assert.Null(week.GetRewardAtIndex(1));
        Assert.Null(week.GetDailyMission("a"));
    }

    [Fact]
    public void The_statistics_records_read_every_key_into_its_field()
    {
        // Each number is different, so two keys read into each other's fields would break the
        // sequence below.
        var stat = Read<MissionsStatDto>("""
            {"propertiesBought":1,"upgradesDone":2,"droneUsages":3,"satelliteUsages":4,"vaultLevel":5,"creditsTaken":6,"bidsDone":7,
             "maxUpgradesToProperty":8,"sellsByAuction":9,"sellsByOffer":10,"profilesViewed":11,"offersMade":12,"branchesUpgrades":13,
             "repairsDone":14,"randomEventsCatchedStat":{"ufo":2}}
            """);
        Assert.Equal(Enumerable.Range(1, 14), new[]
        {
            stat.PropertiesBought, stat.UpgradesDone, stat.DroneUsages, stat.SatelliteUsages, stat.VaultLevel, stat.CreditsTaken, stat.BidsDone,
            stat.MaxUpgradesToProperty, stat.SellsByAuction, stat.SellsByOffer, stat.ProfilesViewed, stat.OffersMade, stat.BranchesUpgrades, stat.RepairsDone,
        });
        // The random event counts stay as raw JSON, so callers look up an event by name and
        // convert it themselves.
        Assert.Equal(2, stat.RandomEventsCatchedStat!.Value.GetProperty("ufo").GetInt32());

        var business = Read<MissionsBusinessDto>("""{"state":"Claimable","objectivesCompleted":3,"mission":"m1"}""");
        Assert.Equal(("Claimable", 3, "m1"), (business.State, business.ObjectivesCompleted, business.Mission));
    }
}
