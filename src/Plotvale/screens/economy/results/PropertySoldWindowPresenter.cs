using System.Globalization;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.PropertySold;

/// <summary>The sold property's value, sale price and profit; the sale is marked seen as soon as it is shown.</summary>
public sealed class PropertySoldWindowPresenter(Auction? auction, IAuctionService auctionService, Action? closeAction) : IPropertySoldWindowPresenter
{
    private readonly StartFlowClose _close = new(closeAction);

    public Auction? Auction { get; } = auction;

    public void SetView(IPropertySoldWindowView view)
    {
        if (Auction is { } sold)
            view.UpdateUI(sold);
        view.Destroying += (_, _) => _close.Invoke();
        _ = auctionService.SendLastAuctionFinishedSeenAsync();
    }

    /// <summary>What the older twin opens with, when it takes this window's place.</summary>
    public UI.Emergent.UserAction HandOverClose() => _close.HandOver();

    /// <summary>"$" and the amount with grouping; a loss reads negative.</summary>
    public static (string Value, string Sale, string Profit) Texts(Auction auction)
    {
        var value = auction.property?.Value ?? 0;
        var sale = auction.bestBid?.value ?? 0;
        return (string.Format(CultureInfo.CurrentCulture, "${0:n0}", value), string.Format(CultureInfo.CurrentCulture, "${0:n0}", sale),
            string.Format(CultureInfo.CurrentCulture, "${0:n0}", sale - value));
    }
}
