/*
 * Exercises the Property entity as a live view over its backend record: reads come from the
 * record, and repairs and auction changes are written back into it. Rules that depend on time are
 * checked against a host clock set to one fixed UTC instant. Ownership tests go through the static
 * LocalUserSource, which they fill with a fake and Dispose clears. Most tests start from Record
 * and alter what they need.
 */
using System.Globalization;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Entities;

public sealed class PropertyTests : IDisposable
{
    /// <summary>
    /// The UTC kind keeps the ages and the written "Z" text independent of the machine's time zone.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public PropertyTests() => _host.Clock.UtcNow = Now;

    public void Dispose()
    {
        // The source is static and outlives the fixture; left set, it would hand this test's
        // player to a later one.
        LocalUserSource.Current = null;
        _host.Dispose();
    }

    private sealed class FakeGameData(string id) : ILocalUserSource
    {
        /// <summary>
        /// Every read builds a new user, so ownership can be decided by id alone and not by object
        /// identity.
        /// </summary>
        public GameUser? LocalUser => new() { _id = id };
        public int BranchCount => 0;
    }

    /// <summary>
    /// Each call returns a fresh record, so a test may edit its copy freely. It has both an owner
    /// and a renter, which is why tests of unrented property clear RenterId.
    /// </summary>
    private static PropertyDto Record(string id = "p1") => new()
    {
        Id = id, Name = "Corner bar", Level = 2, Location = [2.17, 41.38], OwnerId = "o1", RenterId = "r1",
        Value = 1000, HourlyIncome = 12, Upgrades = [new PropertyUpgradeDto { ID = "u1", State = "INPROGRESS", PropertyItemId = "i1" }],
    };

    [Fact]
    public void Binding_a_record_of_another_property_changes_nothing()
    {
        var property = new Property(Record());
        var other = Record("p2");
        other.Name = "Elsewhere";
        other.OwnerId = "x";
        other.RenterId = "y";

        property.Bind(other);

        Assert.Equal(("p1", "Corner bar", "o1", "r1"), (property.Id, property.Name, property.OwnerId, property.RenterId));
        Assert.Equal("u1", property.Upgrades.Get("u1")!._id);
        // The other record also holds an upgrade "u1", so finding that id proves little; the tag
        // still being "p1" and not "p2" shows that the upgrades were not rebound.
        Assert.Equal("p1", property.Upgrades.Get("u1")!.property);
    }

    [Fact]
    public void A_populated_record_read_from_json_gives_cards_ids_and_read_through_values()
    {
        const string json = """
            {"_id":"p1","name":"Museum","level":1,"point":[1,2],"rentValue":500,"hourlyIncome":3.5,
             "owner":{"_id":"o1","nickName":"Olga","level":7},"renter":null,"branchRenter":"",
             "location":{"city":"Lyon"},"price":0}
            """;
        var dto = JsonSerializer.Deserialize<PopulatedPropertyDto>(json, BackendJson.Options)!;

        var property = new Property(dto);

        Assert.Equal("o1", property.OwnerId);
        Assert.Equal("Olga", property.Owner!.NickName);
        Assert.Null(property.Renter);
        // Ids are taken from the cards' "_id", so a null renter gives neither a card nor an id.
        Assert.Null(property.RenterId);
        Assert.Equal("Lyon", property.FullAddress!.City);
        Assert.Equal((500, 3.5), (property.Value, property.HourlyIncome));
        // The price sent is 0 and the property still counts as an NFT: presence decides, not the
        // amount.
        Assert.True(property.IsNft);
        Assert.Equal(0d, property.Price);
        Assert.True(property.IsPopulated); // an empty holding-branch id still counts as present
        // The property keeps a reference to the record, so a change made after construction shows
        // through.
        dto.HourlyIncome = 9;
        Assert.Equal(9, property.HourlyIncome);
    }

    [Fact]
    public void Without_renter_a_property_is_populated_only_by_upgrades_auction_or_branch()
    {
        // An empty renter id counts as absent here, unlike the empty holding-branch id in the
        // populated record.
        var bare = new PropertyDto { Id = "p1", Name = "n", Level = 1, Location = [0, 0], RenterId = "" };
        Assert.False(new Property(bare).IsPopulated);

        bare.Upgrades = [new PropertyUpgradeDto { ID = "u" }];
        Assert.True(new Property(bare).IsPopulated);

        // Upgrades are taken away again so that the auction id alone has to make the property
        // populated.
        bare.Upgrades = null;
        bare.AuctionId = "a";
        Assert.True(new Property(bare).IsPopulated);
    }

    /// <summary>
    /// Only whole three-hour steps count: 179 minutes cost nothing, 180 give 0.99. At 150 hours, 50
    /// steps leave 0.5, and the cost is 0.5 squared times 1000, or 250. From 300 hours on the
    /// status stays at 0 and the cost at the full value.
    /// </summary>
    [Theory]
    [InlineData(2 * 60 + 59, 1f, 0d)]
    [InlineData(3 * 60, 0.99f, 0.0001d)]
    [InlineData(150 * 60, 0.5f, 0.25d)]
    [InlineData(300 * 60, 0f, 1d)]
    [InlineData(400 * 60, 0f, 1d)]
    public void Status_loses_a_hundredth_per_three_hours_and_cost_is_value_times_square_of_loss(int minutesAgo, float status, double costShare)
    {
        var dto = Record();
        // The invariant culture keeps ":" as the separator whatever the machine's locale.
        dto.LastRepair = Now.AddMinutes(-minutesAgo).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        var property = new Property(dto);

        Assert.Equal(status, property.GetPropertyStatus(), 4);
        Assert.Equal(costShare * 1000, property.GetRepairCost(), 1);
    }

    [Fact]
    public void A_zone_less_repair_text_is_read_as_utc()
    {
        var dto = Record();
        dto.LastRepair = "05/01/2024 09:00:00"; // three hours before Now when read as UTC
        Assert.Equal(0.99f, new Property(dto).GetPropertyStatus(), 4);
    }

    [Fact]
    public void Repair_writes_iso_utc_time_full_maintenance_and_no_cost_into_the_record()
    {
        var dto = Record();
        dto.LastRepair = "2020-01-01T00:00:00Z";
        // An old date and a cost of 400 are planted so that each value Repair writes is a visible
        // change.
        dto.RepairCost = 400;
        var property = new Property(dto);

        property.Repair();

        Assert.Equal("2024-05-01T12:00:00Z", dto.LastRepair);
        Assert.Equal(1f, property.Maintenance);
        Assert.Equal(0d, property.RepairCost);
        // This is computed from the new date, whose age is zero, and not merely read back from
        // Maintenance.
        Assert.Equal(1f, property.GetPropertyStatus());
        Assert.Equal(0d, property.GetRepairCost());
    }

    [Fact]
    public void An_unreadable_repair_date_fails_loudly() =>
        Assert.ThrowsAny<FormatException>(() => new Property(new PropertyDto { Id = "p", LastRepair = "soon" }).GetPropertyStatus());

    [Fact]
    public void Ownership_tests_compare_with_the_local_user()
    {
        LocalUserSource.Current = new FakeGameData("o1");
        var rented = new Property(Record());
        var dto = Record();
        dto.RenterId = null;
        var ownOnly = new Property(dto);

        Assert.True(rented.LocalUserIsOwner());
        Assert.False(rented.PlayerIsOnlyOwner);
        Assert.True(ownOnly.PlayerIsOnlyOwner);
        // The source is swapped after the properties were built, so the local user must be looked
        // up at each call and not remembered.
        LocalUserSource.Current = new FakeGameData("someone");
        Assert.False(ownOnly.PlayerIsOnlyOwner);
        Assert.False(ownOnly.LocalUserIsOwner());
    }

    [Fact]
    public void SetAuctionId_writes_the_shared_record()
    {
        var dto = Record();
        var a = new Property(dto);
        var b = new Property(dto);
        a.SetAuctionId("auc");
        Assert.Equal("auc", b.AuctionId);
    }

    [Fact]
    public void Distance_is_in_metres()
    {
        var property = new Property(new PropertyDto { Id = "p", Location = [0, 0] });
        // One degree along the equator is radius × π / 180 kilometres, so the inverse is the
        // number of degrees in one kilometre. The result may be off by half a metre because the
        // coordinate is a float.
        var oneKmEast = (float)(1.0 / (GeoDistance.EarthRadiusKm * Math.PI / 180.0));
        Assert.Equal(1000f, property.DistanceFrom(new System.Numerics.Vector2(oneKmEast, 0)), 0.5f);
    }
}
