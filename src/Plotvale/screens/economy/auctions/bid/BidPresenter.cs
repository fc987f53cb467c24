/*
 * Runs one bid from opening to answer. The window calls SetWindow and then SetView, which fills
 * the view and starts listening for its confirmation. A confirmed amount goes to the auction
 * service; success is announced through BidCreated before the view closes, and failure is passed
 * to the view.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions.Bid;

/// <summary>One auction's figures and a bid of the best bid plus a chosen percentage; a success closes the window.</summary>
public sealed class BidPresenter(Auction auction, IAuctionService auctionService) : IBidPresenter
{
    private IBidView? _view;
    private WindowBase? _window;

    public event IBidPresenter.AuctionUpdated? BidCreated;

    public Auction Auction { get; } = auction ?? throw new ArgumentNullException(nameof(auction));

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>best + best × v / 100, the division in single precision as the slider holds it.</summary>
    public static double GetUserBid(double bestBid, float percentage) => bestBid + bestBid * (percentage / 100f);

    public void SetWindow(WindowBase windowBase) => _window = windowBase;

    public void SetView(IBidView view)
    {
        _view = view;
        view.Constructor(ViewData(Auction));
        view.ConfirmBidClicked += OnConfirmBidClicked;
    }

    public BidViewData ViewData(Auction auction)
    {
        // Without a property the income, tier and share become 0 and the owner null. The share is
        // cut, not rounded: 0.125 becomes 12 percent.
        var property = auction.property;
        return new BidViewData
        {
            MoneyPerHour = property?.HourlyIncome ?? 0,
            BidsAmount = auction.bidsCount,
            BestBid = auction.PriceToBeat,
            ExpirationDate = auction.expirationDate,
            Tier = property is { IsNft: true } ? property.Tier : 0,
            SharedRevenuePercent = (int)((property?.FutureRoyaltyRenter ?? 0) * 100),
            OwnerMiniCard = property?.Owner,
            OpenHeadquarters = OpenHeadquartersById,
        };
    }

    /// <summary>
    /// Nothing awaits an async void handler, so an exception has to be caught here or it would
    /// escape the event.
    /// </summary>
    private async void OnConfirmBidClicked(object? sender, BidArgs args)
    {
        try
        {
            await ConfirmAsync(args.BidAmount);
        }
        catch (Exception e)
        {
            Log.Error("Bid failed: " + e.Message);
        }
    }

    public async Task ConfirmAsync(double amount)
    {
        var answer = await auctionService.CreateBidAsync(Auction._id ?? "", new BidData { Amount = amount, IsQuickBid = false });
        // Success needs both an OK answer and data that maps to an auction; otherwise the view
        // hears of a failure and BidCreated keeps its subscribers.
        if (answer.IsOK && Mapper.GetAuctionFrom(answer.Data) is { } updated)
        {
            BidCreated?.Invoke(this, updated);
            // Dropped after the first success, so a subscriber hears of one bid at most.
            BidCreated = null;
            _view?.BidCreated();
            return;
        }
        _view?.FailedToCreateBid();
    }

    /// <summary>
    /// Reads _window at the moment of the tap and does not wait for the panel to open.
    /// </summary>
    public void OpenHeadquartersById(string userId) => _ = Headquarters.Panel.HeadquarterPanelPresenter.OpenAsync(_window, Services, userId);
}
