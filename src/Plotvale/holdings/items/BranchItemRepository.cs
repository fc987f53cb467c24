using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>
/// The branch catalogue, asked for at construction and then served from memory. A failed load holds
/// nothing, so the next call asks again.
/// </summary>
public class BranchItemRepository : IBranchItemRepository
{
    public const string Resource = "/branchitems";

    private readonly IHttpClientAsync _client;
    private BranchItemDto[]? _branchItems;

    public BranchItemRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        Loading = LoadAtStartAsync();
    }

    public BranchItemRepository()
        : this(new HttpClientAsync())
    {
    }

    /// <summary>The load started at construction.</summary>
    internal Task Loading { get; }

    public async Task<Response<BranchItemDto[]>> GetBranchItemsAsync(CancellationToken token = default)
    {
        if (_branchItems is not null)
            return new Response<BranchItemDto[]>(_branchItems, true, 200, "");
        var response = await _client.GetAsync<BranchItemDto[]>(Resource, token);
        if (response.IsOK)
            _branchItems = response.Data ?? [];
        return response;
    }

    public async Task<Response<BranchItemDto>> GetBranchItemAsync(string branchItemID, CancellationToken token = default)
    {
        if (Find(branchItemID) is { } held)
            return new Response<BranchItemDto>(held, true, 200, "");
        await GetBranchItemsAsync(token);
        return Find(branchItemID) is { } loaded
            ? new Response<BranchItemDto>(loaded, true, 200, "")
            : new Response<BranchItemDto>(null, false, 500, "Not Found");
    }

    private BranchItemDto? Find(string id) => _branchItems?.FirstOrDefault(i => i.ID == id);

    private async Task LoadAtStartAsync()
    {
        try
        {
            await GetBranchItemsAsync();
        }
        catch (Exception)
        {
            // Nobody awaits this first load; a transport failure is one more failed load, retried on the next call.
        }
    }
}
