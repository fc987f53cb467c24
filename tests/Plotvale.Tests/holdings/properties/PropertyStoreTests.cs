/*
 * Checks how the in-memory property store merges plain and populated records into one entity per
 * id, and how filters, lookups and repairs read it. Tests write records through Update and then
 * inspect both the returned entities and the store. The host field is declared before the store,
 * so it is already running when the store is created.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Tests.Holdings.Properties;

public sealed class PropertyStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly Scripts.Backend.Api.ApiAsync.Properties.Properties _store = new([]);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Arguments left out become null in the record, and null is a real value here: it clears an id
    /// already stored.
    /// </summary>
    private static PropertyDto Plain(string id, string? owner = null, string? renter = null, string? wallet = null, string? name = null) =>
        new() { Id = id, OwnerId = owner, RenterId = renter, Wallet = wallet, Name = name, LastRepair = "2020-01-01T00:00:00Z" };

    private static MiniUserBusinessCardDto Card(string id) => new() { UserId = id, NickName = "nick-" + id };

    [Fact]
    public void Records_of_one_id_share_one_entity_bound_to_the_latest()
    {
        var early = _store.Update(Plain("p1", name: "Old"));

        // The result has one entry per record, so three records give three entries, while the
        // store holds two entities. The last record for p1 decides its name.
        var stored = _store.Update([Plain("p1", name: "First"), Plain("p2"), Plain("p1", name: "Second")]);

        Assert.Equal(3, stored.Count);
        Assert.Same(stored[0], stored[2]);
        Assert.Same(early, stored[0]);
        Assert.Equal("Second", early.Name);
        Assert.Equal(2, _store.Count);
    }

    [Fact]
    public void A_plain_record_keeps_the_cards_of_a_populated_one_and_sets_the_ids()
    {
        var property = _store.Update(new PopulatedPropertyDto { Id = "p1", Owner = Card("o1"), Renter = Card("r1") });
        Assert.Equal(("o1", "r1"), (property.OwnerId, property.RenterId));

        // A plain record overwrites both ids, even with null, but leaves the cards alone. OwnerId
        // then says o2 while Owner still shows o1.
        _store.Update(Plain("p1", owner: "o2", renter: null));
        Assert.Equal(("o2", null), (property.OwnerId, property.RenterId));
        Assert.Equal(("o1", "r1"), (property.Owner!.UserId, property.Renter!.UserId));

        // A populated record replaces the cards too, so its missing owner clears both Owner and
        // OwnerId.
        _store.Update([new PopulatedPropertyDto { Id = "p1", Renter = Card("r3") }]);
        Assert.Null(property.OwnerId);
        Assert.Null(property.Owner);
        Assert.Equal("r3", property.RenterId);
    }

    [Fact]
    public void Filters_are_read_when_enumerated_and_null_matches_null()
    {
        _store.Update([Plain("p1", owner: "a", wallet: "w"), Plain("p2", owner: null)]);
        var ofB = _store.GetAllWithOwnerId("b");
        var withoutOwner = _store.GetAllWithOwnerId(null);
        var withoutWallet = _store.GetAllWithWallet(null);

        // Written after the filters were made: p1 moves from owner a to b and p3 is new. Both show
        // up in ofB, in store order rather than the order of this batch.
        _store.Update([Plain("p3", owner: "b"), Plain("p1", owner: "b", wallet: "w")]);

        Assert.Equal(["p1", "p3"], ofB.Select(p => p.Id));
        Assert.Equal(["p2"], withoutOwner.Select(p => p.Id));
        Assert.Equal(["p2", "p3"], withoutWallet.Select(p => p.Id));
        Assert.Equal(["p1"], _store.GetAllWithWallet("w").Select(p => p.Id));
    }

    [Fact]
    public void Lookups_and_repairs_skip_what_is_not_stored()
    {
        var property = _store.Update(new PropertyDto { Id = "p1", RepairCost = 900, Maintenance = 0.4f, LastRepair = "2020-01-01T00:00:00Z" });

        // The unknown id is skipped without an exception, and p1 goes from cost 900 and
        // maintenance 0.4 to 0 and 1.
        _store.Repair(["nope", "p1"]);

        Assert.Null(_store.Get("nope"));
        Assert.False(_store.TryGet(null, out _));
        Assert.Equal((0d, 1f), (property.RepairCost, property.Maintenance));
        Assert.Equal(1f, property.GetPropertyStatus());
        Assert.Throws<ArgumentException>(() => _store.Update(new PropertyDto()));
    }
}
