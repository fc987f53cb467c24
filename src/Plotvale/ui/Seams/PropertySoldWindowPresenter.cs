using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of a property sold at auction until the auction screens land; runs its action when its window closes.</summary>
public sealed class PropertySoldWindowPresenter(Auction? auction, IAuctionService auctionService, Action? closeAction) : IClosingPresenter
{
    public Auction? Auction { get; } = auction;

    public IAuctionService AuctionService { get; } = auctionService;

    public void OnWindowClosed() => closeAction?.Invoke();
}
