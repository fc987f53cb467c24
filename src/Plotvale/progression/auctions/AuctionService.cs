/*
 * Stands between the screens and the task-based auction repository. Most methods return the
 * repository's task as it is; the single-auction read also maps the answer to a model, and the
 * finished-seen call adds the local user's id. The alias above the namespace is needed because two
 * imported namespaces declare an IAuctionRepository, and it picks the task-based one.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Auctions;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using IAuctionRepository = Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository.IAuctionRepository;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;

/// <summary>Auctions for the screens: answers passed on, single auctions turned into models.</summary>
public sealed class AuctionService(IAuctionRepository repository) : IAuctionService
{
    private readonly IAuctionRepository _repository = repository ?? throw new ArgumentNullException(nameof(repository));

    /// <summary>
    /// Builds the task-based repository over the client; a null client is rejected by that
    /// repository's own check.
    /// </summary>
    public AuctionService(IHttpClientAsync client) : this(new AuctionRepository(client))
    {
    }

    /// <summary>The local player's backend id; the game data's user unless a test says otherwise.</summary>
    public Func<string?> LocalUserId { get; set; } = () => GameData.LocalUser?._id;

    public Task<Response<AuctionDtoSimple>> CreateAuctionAsync(string propertyID, double value, CancellationTokenSource? token = null) =>
        _repository.CreateAuctionAsync(propertyID, value, token);

    public Task<Response<AuctionPopulatedDto[]>> GetAuctionsAsync(string[] categoryIds, int[] tierIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, CancellationTokenSource? token = null) =>
        _repository.GetAuctionsAsync(categoryIds, tierIds, sortType, sortOrder, pos, limit, skip, token);

    public Task<Response<AuctionDto>> CreateBidAsync(string auctionID, BidData bidData, CancellationTokenSource? token = null) =>
        _repository.CreateBidAsync(auctionID, bidData, token);

    /// <summary>
    /// The method is async, so the exception for a null or empty id comes out when the task is
    /// awaited, not at the call.
    /// </summary>
    public async Task<Response<Auction>> GetAuctionAsync(string auctionID, CancellationTokenSource? token = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(auctionID);
        var answer = await _repository.GetAuctionAsync(auctionID, token);
        // A failed answer is not mapped, so its data is never read.
        var auction = answer.IsOK ? Mapper.GetAuctionFrom(answer.Data) : null;
        // Success needs both an OK answer and a mapped auction. An answer with status 200 that
        // maps to null is therefore reported as not OK, still with status 200.
        return new Response<Auction>(auction, answer.IsOK && auction is not null, answer.StatusCode, answer.ErrorMessage);
    }

    public Task<Response<int>> GetAuctionsAmountAsync(string[] categoryIds, CancellationTokenSource? token = null) =>
        _repository.GetAuctionsAsync(categoryIds, token);

    public Task<Response<int>> GetAuctionsAmountAsync(string[] categoryIds, int[] tierIds, CancellationTokenSource? token = null) =>
        _repository.GetAuctionsAsync(categoryIds, tierIds, token);

    /// <summary>
    /// The id is asked for on each call, so a change of local user is picked up without building a
    /// new service.
    /// </summary>
    public Task<Response<object>> SendLastAuctionFinishedSeenAsync(CancellationTokenSource? token = null) =>
        _repository.SendLastAuctionFinishedSeenAsync(LocalUserId() ?? "", token);

    public Task<Response<object>> SendLastAuctionWonSeenAsync(CancellationTokenSource? token = null) =>
        _repository.SendLastAuctionWonSeenAsync(token);
}
