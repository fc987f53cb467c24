/*
 * Checks what DeepCopyTools carries over, shares with the source or drops when it copies
 * individual records. Each test builds a source, copies it and compares the two, in several cases
 * after changing one side to show that the other does not follow. Upgrade and offer countdowns
 * stay shared, while the nested records of auctions and game users appear only when the flag is
 * true. A headless host lives for the length of each test and steps time where a countdown has to
 * run out.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Cache;

public sealed class DeepCopyToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_property_copy_reads_like_its_source_but_writes_stay_in_the_copy()
    {
        var source = new Property(new PopulatedPropertyDto
        {
            Id = "p", Name = "n", Level = 2, CategoryId = "c", HourlyIncome = 7, RequestedAdminCap = 3, LastRepair = "2020-01-01T00:00:00Z",
            Owner = new Plotvale.Scripts.Backend.Dto.MiniUserBusinessCardDto { UserId = "o" },
            Upgrades = [new PropertyUpgradeDto { ID = "u", State = "inprogress" }],
        });

        var copy = DeepCopyTools.DeepCopy(source, false);
        // These four writes go to the copy; the first assertion then shows that name, level, last
        // repair and auction id of the source are untouched.
        copy.Name = "changed";
        copy.Level = 9;
        copy.Repair();
        copy.SetAuctionId("a");

        Assert.Equal(("n", 2, "2020-01-01T00:00:00Z", (string?)null), (source.Name, source.Level, source.LastRepair, source.AuctionId));
        Assert.Equal(("c", 7d, 3, "o"), (copy.CategoryId, copy.HourlyIncome, copy.RequestedAdminCap, copy.OwnerId));
        // The owner card is shared with the source, unlike the upgrades, which the copy holds as
        // objects of its own.
        Assert.Same(source.Owner, copy.Owner);
        // The dto gave no location, and the copy reads that as a pair of zeros rather than null.
        Assert.Equal([0d, 0d], copy.Location!);
        Assert.NotSame(source.Upgrades.Get("u"), copy.Upgrades.Get("u"));
    }

    [Fact]
    public void A_copied_upgrade_shares_its_source_countdown_and_finishes_with_it()
    {
        new GameObject("scheduler").AddComponent<Scheduler>();
        // The "o" format keeps the UTC marker and the fraction of a second, so the end time
        // survives as text without shifting.
        var source = new PropertyUpgrade { _id = "u", State = "InProgress", appliedDate = Clock.UtcNow.AddSeconds(2).ToString("o"), property = "p" };

        var copy = DeepCopyTools.DeepCopy(source, false);

        Assert.Same(source.Countdown, copy.Countdown);
        Assert.Equal(("inprogress", "p"), (copy.State, copy.property));
        // Three seconds go past the end set two seconds ahead, and the one shared countdown
        // finishes source and copy together.
        _host.StepSeconds(3);
        Assert.True(source.Finished);
        Assert.True(copy.Finished);
    }

    [Fact]
    public void The_copy_of_a_finished_upgrade_is_finished_in_lower_case()
    {
        // No applied date is given, so being finished follows from the state text alone, whatever
        // its case.
        var copy = DeepCopyTools.DeepCopy(new BranchUpgrade { State = "FINISHED", branch = "b", branchItemId = "i" }, false);
        Assert.Equal(("finished", true, "b", "i"), (copy.State, copy.Finished, copy.branch, copy.branchItemId));
    }

    [Fact]
    public void A_branch_copy_drops_its_property_count_category_and_listeners()
    {
        var heard = 0;
        var source = new Branch { Id = "b", Level = 1, PropertiesCount = 3, CategoryId = "c", TotalAdminCap = 10, Upgrades = [new BranchUpgrade { _id = "u" }] };
        source.OnLevelUp += () => heard++;

        var copy = DeepCopyTools.DeepCopy(source, true);
        // The listener sits on the source, so a count still at zero proves that the copy did not
        // inherit it. The level-up itself does work, raising the admin cap from 10 to 15.
        copy.LevelUp();

        Assert.Equal((0, (string?)null, 0, 15), (copy.PropertiesCount, copy.CategoryId, heard, copy.TotalAdminCap));
        Assert.NotSame(source.Upgrades[0], copy.Upgrades[0]);
        // A null upgrade list comes back empty, so readers of a copy can loop over it without a
        // null check.
        Assert.Empty(DeepCopyTools.DeepCopy(new Branch { Upgrades = null! }, false).Upgrades);
    }

    [Fact]
    public void Auction_copies_carry_nested_models_only_when_populated()
    {
        var source = new Auction
        {
            _id = "a", point = [1f, 2f], bestBid = new Bid { user = "u", value = 5 },
            property = new Property(new PropertyDto { Id = "p" }),
        };

        var bare = DeepCopyTools.DeepCopy(source, false);
        var full = DeepCopyTools.DeepCopy(source, true);

        // Without the flag the point is an empty array while the property and best bid are null,
        // so callers have to test for two kinds of absence.
        Assert.Equal(("a", 0, (Property?)null, (Bid?)null), (bare._id, bare.point.Length, bare.property, bare.bestBid));
        Assert.Equal([1f, 2f], full.point);
        Assert.NotSame(source.point, full.point);
        Assert.Equal(("p", 5d), (full.property!.Id, full.bestBid!.value));
        // A null auction gives a blank object, not null.
        Assert.NotNull(DeepCopyTools.DeepCopy((Auction?)null, true));
    }

    [Fact]
    public void An_offer_copy_keeps_its_values_when_the_cached_offer_takes_a_later_answer()
    {
        // Each call builds a fresh dto and offer, so the cached offer shares nothing with the
        // later answer bound to it.
        Offer Answer(string state, double amount) => new(new Plotvale.Scripts.Backend.Dto.Offers.PopulatedOfferDto
        {
            ID = "o", State = state, Amount = amount, ExpirationDate = "2031-01-01T00:00:00.000Z",
            Property = new PopulatedPropertyDto { Id = "p", Name = "n" },
        });
        var cached = Answer("pending", 100);

        var copies = DeepCopyTools.DeepCopy([cached], false);
        // Bind changes the cached offer in place to 150 and accepted, while the copy must still
        // read 100 and pending. This answer has no property, and the cached offer keeps the one it
        // had.
        cached.Bind(new Plotvale.Scripts.Backend.Dto.Offers.PopulatedOfferDto { ID = "o", State = "accepted", Amount = 150 });
        // An offer's property is copied even with the flag false, unlike an auction's.
        copies[0].Property!.Name = "changed";

        var copy = Assert.Single(copies);
        Assert.Equal(("o", 100d, true), (copy.ID, copy.Amount, copy.IsPending));
        Assert.Equal("n", cached.Property!.Name);
        Assert.Same(cached.Countdown, copy.Countdown);
    }

    [Fact]
    public void A_game_user_copy_takes_nested_records_only_when_populated()
    {
        var source = new GameUser
        {
            _id = "me", level = 3, Wallet = "w", vehicles = [new Plotvale.Scripts.Backend.Entities.VehicleData()],
            chains = [new Chain { name = "c", categories = [new CategoryChain { _id = "x" }] }],
            credits = [new Credit { property = "p" }],
            secondRandomEvent = new RandomEvent { position = [1f, 2f] },
        };

        var bare = DeepCopyTools.DeepCopy(source, false);
        var full = DeepCopyTools.DeepCopy(source, true);

        // The wallet and vehicles are filled in the source but dropped: the wallet reads as an
        // empty string, the vehicles as null.
        Assert.Equal(("me", 3, "", (VehicleData[]?)null), (bare._id, bare.level, bare.Wallet, bare.vehicles));
        // Chains come back empty without the flag, whereas credits and the second random event
        // come back null.
        Assert.Empty(bare.chains!);
        Assert.Null(bare.credits);
        Assert.Null(bare.secondRandomEvent);
        Assert.Equal("c", Assert.Single(full.chains!).name);
        // Categories are dropped even with the flag true. This belongs to the user copy, since a
        // chain copied by itself keeps them.
        Assert.Null(full.chains![0].categories);
        Assert.Equal("p", Assert.Single(full.credits!).property);
        Assert.Equal([1f, 2f], full.secondRandomEvent!.position);
    }
}
