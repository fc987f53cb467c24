namespace Plotvale.Scripts.Backend.Api;

/// <summary>The auction resources.</summary>
public static class AuctionRequests
{
    public static string Auction(string auctionId) => "/auctions/" + Uri.EscapeDataString(auctionId) + "?populate=owner&populate=renter";
}
