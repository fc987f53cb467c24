/*
 * Tests the static popup rules on plain facts, with no window or backend. The theory turns the
 * answers of the rules into one line of block names and compares it with the expected line of each
 * case; the fact after it starts from a property that takes an offer and changes one condition at
 * a time.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The choice of blocks both property popups make, from what they know of the property and the player.</summary>
public sealed class PropertyPopupRulesTests
{
    /// <summary>Rented, by the player, level reached, room in a branch, enough money: the blocks shown, the rent buttons that answer.</summary>
    public static TheoryData<string, PropertyPopupFacts, string> Cases => new()
    {
        { "free and within reach", new(false, false, true, true, true), "rent rent-now rent-on-credit" },
        { "free, short of coins", new(false, false, true, true, false), "rent rent-on-credit shop" },
        { "free, no room in any branch", new(false, false, true, false, true), "rent branches" },
        { "free, below the level", new(false, false, false, true, false), "" },
        { "another player's", new(true, false, true, true, true), "renter offer" },
        { "another player's, no room: the branches still show", new(true, false, true, false, false), "branches renter offer" },
        { "the player's own, no room: no way to the branches", new(true, true, true, false, false), "owner repair" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_of_property_shows_its_own_blocks(string name, PropertyPopupFacts facts, string expected)
    {
        var property = new Property(new PropertyDto { Id = "p" });
        var shown = new List<string>();
        if (PropertyPopupRules.ShowsRent(facts)) shown.Add("rent");
        // The button rules are joined with ShowsRent, so a button counts only while its block is
        // shown. The case with no room has money enough and still lists neither button.
        if (PropertyPopupRules.ShowsRent(facts) && PropertyPopupRules.CanRent(facts)) shown.Add("rent-now");
        if (PropertyPopupRules.ShowsRent(facts) && PropertyPopupRules.CanRentOnCredit(facts)) shown.Add("rent-on-credit");
        if (PropertyPopupRules.ShowsMoneyShortage(facts)) shown.Add("shop");
        if (PropertyPopupRules.ShowsBranchShortage(facts)) shown.Add("branches");
        if (PropertyPopupRules.ShowsRenter(facts)) shown.Add("renter");
        // The level is an argument of its own beside the facts; the theory passes the fact itself,
        // the other test sets it freely.
        if (PropertyPopupRules.TakesOffer(facts, facts.LevelReached, property, offerSent: false)) shown.Add("offer");
        if (PropertyPopupRules.ShowsOwnerButtons(facts)) shown.Add("owner");
        // Half worn, so the player's own property lists the repair even without room or money.
        if (PropertyPopupRules.ShowsRepair(facts, condition: 0.5f)) shown.Add("repair");
        // The names are joined in the order of the checks above, so a new case must list its
        // blocks in that same order. The message carries the case name and the blocks really
        // shown.
        Assert.True(expected == string.Join(' ', shown), $"{name}: {string.Join(' ', shown)}");
    }

    [Fact]
    public void An_offer_waits_for_the_one_sent_an_auction_and_a_credit()
    {
        var rentedByOther = new PropertyPopupFacts(true, false, true, true, true);
        var property = new Property(new PropertyDto { Id = "p" });
        // The favourable case; the two checks after it each change a single argument and must be
        // refused.
        Assert.True(PropertyPopupRules.TakesOffer(rentedByOther, levelAllows: true, property, offerSent: false));
        Assert.False(PropertyPopupRules.TakesOffer(rentedByOther, levelAllows: true, property, offerSent: true));
        Assert.False(PropertyPopupRules.TakesOffer(rentedByOther, levelAllows: false, property, offerSent: false));
        // This changes the property the checks above share, so it has to stay after them.
        property.SetAuctionId("a");
        Assert.False(PropertyPopupRules.TakesOffer(rentedByOther, levelAllows: true, property, offerSent: false));
        Assert.False(PropertyPopupRules.CanSell(property));
        // At full condition even the player's own property shows no repair, unlike the 0.5 used in
        // the theory.
        Assert.False(PropertyPopupRules.ShowsRepair(new PropertyPopupFacts(true, true, true, true, true), condition: 1f));
    }
}
