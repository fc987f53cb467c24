using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>Which blocks of the property popup show and which of their buttons answer; the older popup asks the same.</summary>
public static class PropertyPopupRules
{
    public static bool ShowsRent(PropertyPopupFacts facts) => !facts.Rented && facts.LevelReached;

    /// <summary>Renting outright takes room in a branch and the coins; on credit, only the room.</summary>
    public static bool CanRent(PropertyPopupFacts facts) => facts.RoomInABranch && facts.EnoughMoney;

    public static bool CanRentOnCredit(PropertyPopupFacts facts) => facts.RoomInABranch;

    /// <summary>No branch has room: the way to the branches, unless the property is the player's already.</summary>
    public static bool ShowsBranchShortage(PropertyPopupFacts facts) => !facts.RentedByPlayer && !facts.RoomInABranch;

    /// <summary>Short of coins for a property the player could rent: the way to the shop.</summary>
    public static bool ShowsMoneyShortage(PropertyPopupFacts facts) => facts.LevelReached && !facts.EnoughMoney && !facts.Rented;

    public static bool ShowsRenter(PropertyPopupFacts facts) => facts.Rented && !facts.RentedByPlayer;

    public static bool ShowsOwnerButtons(PropertyPopupFacts facts) => facts.RentedByPlayer;

    /// <summary>The player's own property, worn: its condition and the repair.</summary>
    public static bool ShowsRepair(PropertyPopupFacts facts, float condition) => facts.RentedByPlayer && condition != 1f;

    /// <summary>A property on auction or still paying off a credit cannot be put up again.</summary>
    public static bool CanSell(Property property) => string.IsNullOrEmpty(property.AuctionId) && !property.HasActiveCredit;

    /// <summary>Another player's property takes one offer from the player, and none while on auction or under a credit.</summary>
    public static bool TakesOffer(PropertyPopupFacts facts, bool levelAllows, Property property, bool offerSent) =>
        ShowsRenter(facts) && levelAllows && CanSell(property) && !offerSent;
}
