using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of an auction won until the auction screens land; runs its action when its window closes.</summary>
public sealed class AuctionWonWindowPresenter(Auction? auction, ICategoryService? categoryService, IAuctionService auctionService, Action? closeAction) : IClosingPresenter
{
    public Auction? Auction { get; } = auction;

    public ICategoryService? CategoryService { get; } = categoryService;

    public IAuctionService AuctionService { get; } = auctionService;

    public void OnWindowClosed() => closeAction?.Invoke();
}
