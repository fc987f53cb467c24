using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.AuctionWon;

/// <summary>Shows the won property and marks the result seen as soon as it is shown; closing lets the start flow go on.</summary>
public sealed class AuctionWonWindowPresenter(Auction? auction, ICategoryService? categoryService, Action? closeAction, IAuctionService auctionService)
    : IAuctionWonWindowPresenter
{
    private IAuctionWonWindowView? _view;
    private readonly StartFlowClose _close = new(closeAction);

    public Auction? Auction { get; } = auction;

    public void SetView(IAuctionWonWindowView view)
    {
        _view = view;
        view.Destroying += OnDestroying;
        if (Auction is { } won)
        {
            var category = won.category ?? "";
            view.UpdateUI(won, categoryService?.GetBuildingSprite(category, Math.Max(0, (won.property?.Level ?? 1) - 1)),
                categoryService?.GetCategoryColor(category), categoryService?.GetCategoryIcon(category));
        }
        _ = auctionService.SendLastAuctionWonSeenAsync();
    }

    public void OnDestroying(object? sender, EventArgs e) => _close.Invoke();

    /// <summary>What the older twin opens with, when it takes this window's place.</summary>
    public UI.Emergent.UserAction HandOverClose() => _close.HandOver();
}
