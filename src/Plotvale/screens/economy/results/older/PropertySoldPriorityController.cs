using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Windows.PropertySold;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older property-sold window: the sold property's value, the sale and the profit.</summary>
public sealed class PropertySoldPriorityController : AuctionResultPriorityController
{
    public PropertySoldWindowView? view;

    protected override (string AuctionId, bool Seen) Result(GameData game) => (game.LastAuctionFinished, game.LastAuctionFinishedSeen);

    protected override void Fill(Auction auction)
    {
        view?.UpdateUI(auction);
        UserRepository?.SendLastAuctionFinishedSeen();
    }
}
