/*
 * Sends one fixed body to the stored user's path, and TeleportPopupService starts that request
 * without waiting for it.
 */
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;

namespace Plotvale.Scripts.TeleportPopup;

public interface ITeleportPopupRepository
{
    Task<Response<object>> SendHasNewBranchAsync(CancellationToken token = default);
}

/// <summary>Clears the player's new-branch flag on the server.</summary>
public sealed class TeleportPopupRepository : ITeleportPopupRepository
{
    private readonly IHttpClientAsync _client;

    /// <summary>
    /// Lets the class be created without a client; the other constructor takes one from outside.
    /// </summary>
    public TeleportPopupRepository()
        : this(new HttpClientAsync())
    {
    }

    public TeleportPopupRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    /// <summary>
    /// The path is asked for at each send, not kept from construction. The response is returned
    /// unchecked, so judging a refusal is left to the caller.
    /// </summary>
    public Task<Response<object>> SendHasNewBranchAsync(CancellationToken token = default) =>
        _client.PutAsync<object>(UserRequests.StoredUser(), UserRequests.HasNewBranchBody, token);
}
