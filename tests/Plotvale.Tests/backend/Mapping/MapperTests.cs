/*
 * Pins the conversion of backend transfer records into game entities by the static mapper methods,
 * with no host or server running. Inputs are records built by hand or JSON texts deserialized
 * first, so some tests cover key names and conversion together. The general rule is that a missing
 * record gives null and a missing array gives an empty one. Exceptions are pinned where they
 * occur, such as a business card's chains and the daily missions.
 */
using System.Globalization;
using System.Text.Json;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Dto.Vehicles;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Testing;

namespace Plotvale.Tests.Backend.Mapping;

[Collection(PureTests.Name)]
public sealed class MapperTests
{
    [Fact]
    public void Missing_records_give_missing_entities_and_missing_arrays_give_empty_ones()
    {
        Assert.Null(Mapper.GetBranchFrom(null));
        // The cast picks the overload for plain records, as a bare null has no type to choose by.
        Assert.Null(Mapper.GetPropertyFrom((PropertyDto?)null));
        Assert.Null(Mapper.GetGameUserFrom(null));
        Assert.Empty(Mapper.GetBranchesFrom(null));
        Assert.Empty(Mapper.GetBranchesFrom([]));
        Assert.Empty(Mapper.GetPropertiesFrom((PopulatedPropertyDto[]?)null));
        Assert.Empty(Mapper.GetBranchUpgradesFrom(null, "b"));
        // Property upgrades come wrapped in their own collection object, which exists and is empty
        // even when no array was sent.
        Assert.Equal(0, Mapper.GetPropertyUpgradesFrom(null, "p").Count);
    }

    [Fact]
    public void A_branch_read_from_json_stores_its_owner_as_renter_and_tags_its_upgrades()
    {
        const string json = """
            {"_id":"b1","point":[3,4],"level":2,"name":"HQ","owner":"P","state":"underconstruction",
             "totalAdminCap":20,"consumedAdminCap":99,"hourlyIncome":70.5,"consumedPropsAdminCap":5,
             "consumedOffersAdminCap":1,"consumedAuctionsAdminCap":2,"propertiesCount":4,"buildingEndDate":"2024-01-01T00:00:00Z",
             "upgrades":[{"_id":"u1","state":"FINISHED","branchItem":"bi","user":"P","appliedDate":"d"}]}
            """;
        var branch = Mapper.GetBranchFrom(JsonSerializer.Deserialize<BranchDto>(json, BackendJson.Options))!;

        // The JSON key "owner" ends up in RenterId, so code that looks for a branch's player has
        // to read that member.
        Assert.Equal(("b1", "P", "HQ", 2), (branch.Id, branch.RenterId, branch.Name, branch.Level));
        Assert.Equal([3d, 4d], branch.Location!);
        // The consumed capacity is 5 + 1 + 2 = 8, summed from the three parts; the 99 sent as
        // "consumedAdminCap" is ignored. "hourlyIncome" becomes TotalHourlyIncome.
        Assert.Equal((20, 8, 70.5, 4), (branch.TotalAdminCap, branch.ConsumedAdminCap, branch.TotalHourlyIncome, branch.PropertiesCount));
        Assert.True(branch.UnderConstruction);
        Assert.Null(branch.CategoryId);
        var upgrade = Assert.Single(branch.Upgrades);
        // The upgrade's JSON names no branch; "b1" comes from the record around it. The state is
        // lower-cased on the way, and Finished follows from it.
        Assert.Equal(("b1", "bi", "finished", true), (upgrade.branch, upgrade.branchItemId, upgrade.State, upgrade.Finished));
    }

    [Fact]
    public void Property_upgrades_carry_the_given_property_id_and_a_lower_cased_state()
    {
        var upgrades = Mapper.GetPropertyUpgradesFrom(
            [new PropertyUpgradeDto { ID = "u1", State = "FINISHED", PropertyItemId = "i", UserID = "me", AppliedDate = "d" },
             new PropertyUpgradeDto { ID = "u2", State = "inProgress" }], "p9");

        // The upgrade records here hold no property id, so the tag can come only from the
        // argument.
        Assert.All(upgrades.GetAll(), u => Assert.Equal("p9", u.property));
        var first = upgrades.Get("u1")!;
        Assert.Equal(("i", "me", "d", "finished", true), (first.propertyItem, first.user, first.appliedDate, first.State, first.Finished));
        Assert.True(upgrades.Get("u2")!.InProgress);
    }

    [Fact]
    public void A_game_user_takes_its_values_and_converts_its_nested_records()
    {
        var dto = new GameUserDto
        {
            ID = "id1", NickName = "Nia", Level = 4, FacebookID = "fb", Language = "es", FirebaseId = "fire",
            Chains = [new Plotvale.Scripts.Models.Chain()],
            chainsByCategory = [new ChainByCategoryDTO { ID = "c", ChainHourlyIncome = 2, PropertiesCount = 3 }],
            Vehicles = [new VehicleDto { Type = "Satellite", LastDeployed = "not a date" }],
            Credits = [new CreditDto { PropertyID = "p", PaidDues = 2 }],
            SecondRandomEvent = new RandomEventDto { State = "s", Position = ["1.5", "x", "9"] },
        };

        var user = Mapper.GetGameUserFrom(dto)!;

        // No wallet was set, and the record's empty default is carried over instead of null.
        Assert.Equal(("id1", "Nia", 4, "fb", "es", "fire", ""), (user._id, user.nickName, user.level, user.fbId, user.lang, user.FirebaseID, user.Wallet));
        // The chains are handed over and not copied, so the user and the record share one array.
        Assert.Same(dto.Chains, user.chains);
        Assert.Equal(3, Assert.Single(user.chainsByCategory!).propertiesCount);
        var vehicle = Assert.Single(user.vehicles!);
        // A date that cannot be read becomes DateTime.MinValue instead of stopping the conversion
        // of the whole user.
        Assert.Equal((VehicleType.Satellite, DateTime.MinValue), (vehicle.type, vehicle.lastDeployed));
        Assert.Equal(("p", 2), (user.credits![0].property, user.credits[0].paidDues));
        // "x" cannot be read and gives 0, and the third entry is dropped because a position has
        // two parts.
        Assert.Equal([1.5f, 0f], user.secondRandomEvent!.position);
        Assert.Empty(Mapper.GetGameUserFrom(new GameUserDto())!.chainsByCategory!);
    }

    /// <summary>
    /// The match is case-sensitive, and numeric text is refused too, which a plain Enum.TryParse
    /// would accept. Anything else, null included, falls back to Drone without an error.
    /// </summary>
    [Theory]
    [InlineData("Drone", VehicleType.Drone)]
    [InlineData("Satellite", VehicleType.Satellite)]
    [InlineData("satellite", VehicleType.Drone)]
    [InlineData("1", VehicleType.Drone)]
    [InlineData(null, VehicleType.Drone)]
    public void Vehicle_types_are_exact_names_else_drone(string? text, VehicleType expected) =>
        Assert.Equal(expected, Mapper.GetVehicleDataFrom(new VehicleDto { Type = text })!.type);

    [Fact]
    public void Coordinates_read_two_numbers_with_zero_for_unreadable_ones()
    {
        var culture = CultureInfo.CurrentCulture;
        // Fixed so that the dot in "2.5" is read as the decimal separator on any machine; the
        // finally block puts the old culture back even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal([2.5f, 0f], Mapper.GetCoordinates(["2.5", "north", "7"]));
            // One entry is filled up with 0 to make a pair, whereas no entries at all give an
            // empty array and not [0, 0].
            Assert.Equal([3f, 0f], Mapper.GetCoordinates(["3"]));
            Assert.Empty(Mapper.GetCoordinates([]));
            Assert.Empty(Mapper.GetCoordinates(null));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Cards_and_catalogue_records_copy_their_members()
    {
        var card = Mapper.GetUserBusinessCard(new BussinessCardDto { UserId = "u", NickName = "n", PropertiesValue = 10, SoftCurrency = 5, Chains = [] })!;
        Assert.Equal(("u", "n", 15d), (card.UserId, card.NickName, card.Networth));
        // Here an empty chains array turns into null, so users of the card must check before they
        // loop.
        Assert.Null(card.Chains);

        var category = Mapper.GetCategoryFrom(new CategoryDto { ID = "c", HourlyIncome = 7, RequiredLevel = 3 })!;
        // The admin capacity was not sent and stays null, which keeps "not given" apart from a
        // real 0.
        Assert.Equal((7d, 3, (int?)null), (category.HourlyIncome, category.RequiredLevel, category.RequestedAdminCap));

        var item = Mapper.GetPropertyItemFrom(new PropertyItemDto { ID = "i", Category = "c", HourlyIncome = 4, Level = 2 })!;
        Assert.Equal(("i", "c", 4d, 2), (item._id, item.category, item.hourlyIncome, item.level));
    }

    [Fact]
    public void Weekly_rewards_rankings_and_special_places_keep_the_collection_rules()
    {
        var week = JsonSerializer.Deserialize<WeeklyMissionsInformationDto>(
            """{"_id":"w","rewards":[{"ticketsRequired":3,"rewards":[{"type":"HardCurrency","amount":5}]},null],"missions":null}""")!;
        // The qualified name reaches a second Mapper class in the Mappers namespace; the
        // unqualified Mapper used elsewhere comes from Mapping.
        var info = Scripts.Backend.Mappers.Mapper.GetWeeklyInformationFrom(week)!;
        // Missing daily missions stay missing; a missing reward keeps its place.
        Assert.Null(info.DailyMissions);
        Assert.Equal(2, info.Rewards!.Length);
        Assert.Equal((3, 5), (info.Rewards[0]!.TicketsRequired, info.Rewards[0]!.Rewards![0].Amount));
        Assert.Null(info.Rewards[1]);
        // An empty mission array stays empty while a missing one stays null, so the two cases can
        // still be told apart.
        Assert.Empty(Scripts.Backend.Mappers.Mapper.GetWeeklyInformationFrom(new WeeklyMissionsInformationDto { DailyMission = [] })!.DailyMissions!);

        var ranking = JsonSerializer.Deserialize<Scripts.Backend.Api.ApiAsync.Ranking.RankingDto>(
            """{"totalUsers":9,"users":[{"user":{"id":"a","nickName":"Ann","level":4},"position":1,"totalValue":10},null]}""")!;
        var page = Mapper.GetNewRankingFrom(ranking)!;
        Assert.Equal(9, page.TotalUsers);
        // The ranking page drops its null entry, leaving one user out of two, while TotalUsers
        // keeps the 9 that was sent.
        Assert.Equal("Ann", Assert.Single(page.Users).Username);
        var ranked = Mapper.GetRankedUsersFrom([new Scripts.Backend.Dto.Ranking.RankedUserDto { Position = 2 }, null]);
        Assert.Equal(2, ranked[0]!.Position);
        // Converting a bare array of ranked users keeps a null in its place, so indexes still
        // match the input.
        Assert.Null(ranked[1]);

        var place = Mapper.GetSpecialLocFrom(new SpecialLocationDto { name = "Plaza", points = [-3.7, 40.4] })!;
        Assert.Equal(("Plaza", -3.7), (place.locationName, place.Location[0]));
        Assert.Empty(Mapper.GetSpecialLocsFrom(null));
    }
}
