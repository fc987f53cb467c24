using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Auctions;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;

/// <summary>Auctions over the task-based client; answers are turned into auctions, failures passed on as they came.</summary>
public sealed class AuctionService(IHttpClientAsync client) : IAuctionService
{
    private readonly IHttpClientAsync _client = client ?? throw new ArgumentNullException(nameof(client));

    public async Task<Response<Auction>> GetAuctionAsync(string auctionID, CancellationTokenSource? token = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(auctionID);
        var answer = await _client.GetAsync<AuctionPopulatedDto>(AuctionRequests.Auction(auctionID), token?.Token ?? default);
        var auction = answer is { IsOK: true, Data: { } dto } ? Map(dto) : null;
        return new Response<Auction>(auction, answer.IsOK && auction is not null, answer.StatusCode, answer.ErrorMessage);
    }

    private static Auction Map(AuctionPopulatedDto dto) => new()
    {
        _id = dto.Id,
        user = dto.User,
        initialValue = dto.InitialValue,
        expirationDate = dto.ExpirationDate,
        state = dto.State,
        category = dto.Category,
        point = dto.Point ?? [],
        bidsCount = dto.BidsCount,
        bestBid = dto.BestBid is null ? null : new Bid { user = dto.BestBid.User, value = dto.BestBid.Value },
        hot = dto.Hot,
    };
}
