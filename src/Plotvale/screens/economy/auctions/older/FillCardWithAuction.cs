using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>
/// Fills the generic property card with an auction for the older auctions panel: the figures, the price to
/// beat, the level lock, the leading bidder's cover and the bid buttons, which bid through the panel's action.
/// </summary>
public sealed class FillCardWithAuction : Behaviour
{
    public const string LockColour = "<color=#E9CA08>";
    public static float QUICK_BID_PERCENTAGE = 1.1f;

    public WindowBase? windowBase;
    public WindowAsset? propertyPopup, bidPopup;

    public ICategoryRepository? Categories { get; set; }

    /// <summary>The player's level; the game data's unless a test hands its own.</summary>
    public Func<int>? PlayerLevel { get; set; }

    public void FillCard(Auction auction, PropertyCardController card, Action<Auction, double, Action<Auction>> bidAction)
    {
        var required = (Categories ?? API.Instance?.Category)?.GetCategoryById(auction.category ?? "")?.RequiredLevel;
        var level = PlayerLevel?.Invoke() ?? GameData.LocalUser?.level ?? 0;
        void Refresh(Auction updated) => FillCard(updated, card, bidAction);
        AuctionCard.Fill(auction, card, required is { } needed && level < needed ? needed : null, QUICK_BID_PERCENTAGE,
            id => Open(propertyPopup, id),
            () => Open(bidPopup, new BidData(auction._id ?? "", bidAction, Refresh)),
            amount => bidAction(auction, amount, Refresh));
    }

    private void Open(WindowAsset? asset, object? data)
    {
        if (asset is not null && windowBase is not null)
            windowBase.OpenWindowAsset(asset, data);
        else
            Log.Info("No window to open for " + data);
    }
}
